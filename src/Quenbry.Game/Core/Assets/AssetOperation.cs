namespace Com.Tarvosk.GameAssets;

/// <summary>A load that a routine can wait for. Assets ship with the game, so it is done as soon as it is made.</summary>
public sealed record AssetOperation<T>(T? Result) : IWaitable where T : class
{
    public bool IsDone => true;
}

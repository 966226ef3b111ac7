namespace Com.Tarvosk.BlockPuzzle.FUE;

/// <summary>A first-use tutorial is asked for, or has finished.</summary>
public sealed class FUEEvent(string name, string key) : BaseSystemEvent(name)
{
    public const string DISPLAY_FUE = "FUEEvent.DisplayFUE";
    public const string FINISH_FUE = "FUEEvent.FinishFUE";

    public string Key { get; } = key;
}

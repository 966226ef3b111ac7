namespace Com.Tarvosk.BlockPuzzle;

public interface IGameStateOwner
{
    /// <summary>One of <see cref="BaseGameState"/>.</summary>
    int CurrentGameState { get; }

    /// <summary>The callback also runs when the same state is set again, which is a request to refresh.</summary>
    void RegisterOnGameStateChanged(Action<int> callback);
}

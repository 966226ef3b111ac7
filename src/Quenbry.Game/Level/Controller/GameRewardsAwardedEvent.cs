namespace Com.Tarvosk.BlockPuzzle;

public sealed class GameRewardsAwardedEvent(Dictionary<string, long> rewards) : BaseSystemEvent(ON_GAME_REWARDS_AWARDED_EVENT)
{
    public const string ON_GAME_REWARDS_AWARDED_EVENT = "GameRewardsAwardedEvent.ON_GAME_REWARDS_AWARDED_EVENT";

    /// <summary>What the inventory took of each item, after its caps.</summary>
    public Dictionary<string, long> Rewards { get; } = rewards;
}

namespace Quenbry.Game;

/// <summary>What a host decides about one run of the game.</summary>
public sealed record GameOptions(IPurchaseClient Store, IPushClient Push, IAnalyticsClient Analytics)
{
    /// <summary>Where the servers are. Left out, the shipped build information is used.</summary>
    public BuildInfo? BuildInfo { get; init; }

    /// <summary>Whether the level editor and the debug console are offered.</summary>
    public bool IsEditorEnabled { get; init; }
}

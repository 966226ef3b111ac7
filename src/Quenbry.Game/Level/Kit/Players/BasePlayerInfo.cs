namespace Vantrel.UI;

public sealed record BasePlayerInfo(string? PlayerId, string? PlayerName, string? ProfileImgUrl = null)
{
    /// <summary>The name up to its first blank.</summary>
    public string? ShortName => PlayerName?.Split(' ')[0];
}

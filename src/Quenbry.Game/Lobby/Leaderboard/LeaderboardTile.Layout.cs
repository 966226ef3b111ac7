/*
 * Builds the tile's node tree once, in the constructor, and assigns the fields that Show and
 * WaitForData fill in each time a rank is displayed.
 */
namespace Com.Tarvosk.Leaderboard.UI;

public sealed partial class LeaderboardTile
{
    public const float Width = 950, Height = 116;

    const float RankWidth = 110, MedalSize = 80, IconSize = 64;

    /// <param name="medal">The colour of one of the top ranks.</param>
    public LeaderboardTile(Tone? medal = null)
    {
        // The pill is built with or without a medal and merely switched off without one, so the
        // tree has the same shape either way; cream is the colour of that inactive pill.
        rankText = (medal is null ? Labels.Strong() : Labels.Caption()).NoWiderThan(RankWidth);
        var rank = Group.Of(Panels.Pill(medal ?? Palette.Cream).Sized(MedalSize).SetActive(medal is not null), rankText).Sized(RankWidth);

        this.Sized(Width, Height).Containing(
            Panels.Card().Stretch(),
            ownCard = Panels.Card(Palette.Highlight).Stretch().Hidden(),
            Row.Of(Space.Small,
                rank,
                avatarImg = new AvatarView(92),
                nameText = Labels.Strong().Literal().NoWiderThan(340),
                rewardParent = Group.Of().Sized(IconSize)).Pin(Anchor.Left, Space.Small),
            Row.Of(Space.Tiny,
                scoreText = Labels.Strong().NoWiderThan(200),
                scoreIconParent = Group.Of().Sized(IconSize)).Pin(Anchor.Right, -Space.Medium));
    }
}

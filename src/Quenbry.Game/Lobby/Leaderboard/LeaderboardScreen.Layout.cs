/*
 * Builds the page and, within the same expression, assigns the parts that the screen's other
 * methods use. The list is inset by SubtitleHeight above and OwnRowHeight below, which leaves room
 * for the season's text and the player's row; that row's tile and the bottom button start hidden.
 */
namespace Com.Tarvosk.Leaderboard.UI;

public sealed partial class LeaderboardScreen
{
    const float SubtitleHeight = 120, OwnRowHeight = LeaderboardTile.Height + 2 * Space.Medium;

    public LeaderboardScreen() =>
        Page.Create(this, "Leaderboard",
            countdownTimer = new SplitCountdownTimer(),
            Page.Framed(Panels.Cream(Page.FrameRadius), Group.Of(
                subtitleTile = Labels.Note().Literal().Fitted(Popup.ContentWidth, SubtitleHeight - Space.Medium).Pin(Anchor.Top, 0, -Space.Small),
                Group.Of(
                    new Box(Palette.Board).Stretch(),
                    leaderboardList = new LeaderboardList().Stretch(),
                    bottomButton = Buttons.Secondary("Bottom", 260, Buttons.SmallHeight).Pin(Anchor.BottomRight, -Space.Medium, Space.Medium).Hidden())
                    .Stretch(0, SubtitleHeight, 0, OwnRowHeight),
                youButton = Buttons.Of(myTile = new LeaderboardTile().Hidden()).Pin(Anchor.Bottom, 0, Space.Medium))));
}

namespace Com.Tarvosk.Leaderboard.UI;

public sealed partial class LeaderboardScreen
{
    const float Margin = 36, SubtitleHeight = 120, OwnRowHeight = LeaderboardTile.Height + 2 * Space.Medium;

    public LeaderboardScreen() =>
        Page.Create(this, "Leaderboard",
            countdownTimer = new SplitCountdownTimer(),
            Group.Of(
                Panels.Cream(radius: 56).Stretch(Margin, Space.Tiny, Margin, Space.Large),
                Group.Of(
                    subtitleTile = Labels.Note().Literal().Fitted(LeaderboardTile.Width - Space.Huge, SubtitleHeight - Space.Medium).Pin(Anchor.Top, 0, -Space.Small),
                    Group.Of(
                        Panels.Well(radius: 0).Stretch(),
                        leaderboardList = new LeaderboardList().Stretch(),
                        bottomButton = Buttons.Secondary("Bottom", 260, Buttons.SmallHeight).Pin(Anchor.BottomRight, -Space.Medium, Space.Medium).Hidden())
                        .Stretch(0, SubtitleHeight, 0, OwnRowHeight),
                    youButton = Buttons.Of(myTile = new LeaderboardTile().Hidden()).Pin(Anchor.Bottom, 0, Space.Medium))
                    .Stretch(Margin + Panels.FrameWidth, Space.Tiny + Panels.FrameWidth, Margin + Panels.FrameWidth, Space.Large + Panels.FrameWidth)));
}

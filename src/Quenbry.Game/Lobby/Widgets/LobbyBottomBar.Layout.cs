namespace Com.Tarvosk.BlockPuzzle.Lobby;

public sealed partial class LobbyBottomBar
{
    const float Width = 1040, Height = 150, TabWidth = 200, Seconds = 0.22f;

    // The chosen icon rises far enough that its foot clears the top of its name, also where a small window enlarges the name.
    const float Rise = 72, RisenScale = 1.05f;

    readonly Tab[] tabs =
    [
        CreateTab(CurrentViewEnum.STORE, hud => hud.OpenShop(), "icons/shop", "Shop"),
        CreateTab(CurrentViewEnum.ALBUM, hud => hud.OpenAlbum(), "icons/album", "Album"),
        CreateTab(CurrentViewEnum.HOME, hud => hud.OpenHome(), "icons/home", "Home"),
        CreateTab(CurrentViewEnum.LEADERBOARD, hud => hud.OpenLeaderboard(), "icons/trophy", "Ranks"),
        CreateTab(CurrentViewEnum.TEAMS, hud => hud.OpenTeams(), "icons/teams", "Teams"),
    ];

    public LobbyBottomBar() =>
        this.Sized(Width, Height).Catching().Containing(
            Panels.Card(Palette.Frame, radius: 52).Stretch(),
            Row.Of(Space.None, tabs.Select(tab => tab.Button)));

    /// <summary>The chosen tab rises onto a cream tile, which makes room for its name.</summary>
    static Tab CreateTab(CurrentViewEnum view, Action<LobbyHUD> open, string art, string name)
    {
        var tile = Panels.Card(radius: 40).Stretch(Space.Tiny, -Space.Medium, Space.Tiny, Space.Small).Containing(Labels.Strong(name).Pin(Anchor.Bottom, 0, 2));
        var icon = Art.Image(art, 108);
        var animator = new Animator().OnBool(Selected, isSelected => new Sequence(icon)
            .Append(icon.TweenAnchoredPosition(new(0, isSelected ? Rise : 0), Seconds).Eased(Ease.OutBack))
            .Join(icon.TweenScale(isSelected ? RisenScale : 1, Seconds))
            .Join(tile.TweenOpacity(isSelected ? 1 : 0, Seconds / 2)));
        return new Tab(view, open, Buttons.Of(Group.Of(tile, icon).Sized(TabWidth, Height)).With(animator), animator);
    }
}

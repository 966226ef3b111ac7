/*
 * Draws a sheet of the basic interface pieces, and the lobby and a level in four window shapes
 * each. DrawTheme needs no game: it composes panels, a popup and buttons on a bare host. InWindow
 * takes a function that starts a session, waits out the wipe, resizes the window and shoots once
 * the layout has had a second to follow.
 */
namespace Quenbry.Tools;

/// <summary>The pieces that every screen is made of, and the main screens in windows of other shapes.</summary>
static class ThemePages
{
    /// <summary>
    /// Must stay above All: static fields are initialised in the order they are written, and All
    /// reads this array while it is being built.
    /// </summary>
    static readonly (string Name, int Width, int Height)[] Windows = [("small", 270, 480), ("wide", 1600, 900), ("tall", 450, 1100), ("dense", 1080, 1920)];

    public static readonly (string Name, Action<Camera> Draw)[] All =
    [
        ("theme", DrawTheme),
        .. Windows.Select(window => InWindow("lobby", window, () => new GameSession())),
        .. Windows.Select(window => InWindow("level", window, () => LevelFixture.Start(Board, ("Gem", 2)).Session)),
    ];

    /// <summary>
    /// A 7 by 7 board with two Gem cells, to match the goal of two that the level pages set.
    /// </summary>
    const string Board = ". . . . . . . / . Frog . . . Gem . / R R B . G G Y / . . B . . . . / . Gem . . . Penguin . / P P . . . Y Y / P . . . . . Y";

    /// <summary>
    /// The session comes from a function, so it starts when the page is drawn and not while the
    /// list is built. A name such as window-small-lobby puts the window first.
    /// </summary>
    static (string, Action<Camera>) InWindow(string screen, (string Name, int Width, int Height) window, Func<GameSession> start) =>
        ($"window-{window.Name}-{screen}", camera =>
        {
            using var game = start();
            game.WaitForWipe();
            Screen.Resize(window.Width, window.Height);
            game.StepSeconds(1);
            camera.Shoot(window.Width, window.Height);
        }
    );

    static void DrawTheme(Camera camera)
    {
        using var host = new HeadlessHost();
        // The popup's text holds an inline sprite, so the sprites are registered before any label
        // is made.
        Art.RegisterInlineSprites();

        var disabled = Buttons.Primary("Disabled", 300, Buttons.SmallHeight);
        disabled.Interactable = false;
        var popup = Popup.Create(Group.Of(), "Level 12",
            Column.Of(Space.Medium,
                Art.Image("icons/star", 340).WithRays(),
                Labels.Heading("Well done!"),
                Labels.Body("Long text wraps, and may hold a picture: <sprite name=\"EconomyCoin\"> 250").Wrapped(Popup.ContentWidth),
                Buttons.Primary("Continue")),
            Buttons.Close());

        Scenes.Add(Backdrop.Create());
        Scenes.Add(Column.Of(Space.Huge,
            Row.Of(Space.Medium,
                Panels.Titled("Moves", 250, 190).Containing(Labels.Number("18")),
                Panels.Titled("Goals", 580, 190).Containing(Row.Of(Space.Large, Goal("blocks/frog", "2"), Goal("blocks/ice_goal", "6"), Goal("icons/star", "12"))),
                Buttons.Icon("icons/gear")),
            Group.Gap(Space.Tiny),
            popup,
            Row.Of(Space.Medium, Buttons.Secondary("Secondary", 300, Buttons.SmallHeight), Buttons.Danger("Give up", 300, Buttons.SmallHeight), disabled),
            Row.Of(Space.Huge, Booster("add", "3"), Booster("remove", "12"), Booster("rotate", "∞"), Booster("refresh", "2"))));
        host.Step();
        camera.Shoot();
    }

    static Image Goal(string art, string count) => Art.Image(art, 120).Containing(Labels.Caption(count).CenteredOn(Anchor.BottomRight, -8, 8));

    /// <summary>
    /// The name completes the path of the art, so add becomes icons/booster_add.
    /// </summary>
    static Button Booster(string name, string count) =>
        Buttons.Round(Art.Image($"icons/booster_{name}", 104)).Containing(new Badge(count).CenteredOn(Anchor.BottomRight, -20, 24));
}

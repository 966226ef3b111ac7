/*
 * Builds the static Album and Teams pages, which differ only in title, words and picture; Create
 * puts these in a popup over a backdrop. Postcard draws one framed location and can also be used
 * outside the album, at another size.
 */
namespace Com.Tarvosk.BlockPuzzle.Lobby;

/// <summary>The lobby's quiet pages, which are only there to be looked at.</summary>
public static class IllustratedPage
{
    /// <summary>
    /// PostcardSize is both the default size and the reference for the picture's downward shift,
    /// which grows in proportion: a card of 660 shifts by twice Space.Small.
    /// </summary>
    const float PictureHeight = 800, PostcardSize = 330;

    public static SceneObject Album() =>
        Create("Album", "Postcards from the road", "Gardens, harbors, snowy peaks and bright lights: every place is one to remember.",
            Postcard("meadow").At(-188, 196).Rotated(5),
            Postcard("harbor").At(188, 180).Rotated(-4),
            Postcard("peak").At(-184, -190).Rotated(-3),
            Postcard("fair").At(190, -204).Rotated(6));

    /// <summary>
    /// Eight friends at steps of 45 degrees close a full circle of radius 290 around the trophy.
    /// Another friend would need a smaller step, or it would land on the first.
    /// </summary>
    public static SceneObject Teams() =>
        Create("Teams", "Better together", "The whole gang is on your team, and cheers you on in every level.",
        [
            Art.Image("icons/trophy", 300).WithRays(),
            .. ((string[])["frog", "fox", "penguin", "bunny", "bear", "chick", "panda", "cat"])
                .Select((friend, place) => Panels.Cream(176, 176).Containing(Art.Image($"avatars/{friend}", 148)).At(new Vector2(0, 290).Turned(45 * place))),
        ]);

    static SceneObject Create(string title, string heading, string text, params INode[] picture)
    {
        var page = Group.Of(Backdrop.Create()).Stretch().Named(title);
        Popup.Create(page, title,
            Column.Of(Space.Medium,
                Group.Of(picture).Sized(Popup.ContentWidth, PictureHeight),
                Labels.Subheading(heading),
                Labels.Body(text).Balanced(Popup.ContentWidth)));
        // Returns the page rather than the popup, so that hiding the result hides the backdrop
        // too.
        return page;
    }

    /// <summary>A location, built, on a card pinned at the top.</summary>
    public static SceneObject Postcard(string location, float size = PostcardSize) =>
        Group.Of(
            new Box(Palette.Cream.Dark, Space.Small).Stretch(0, Space.Tiny, 0, -Space.Tiny),
            new Box(Palette.White, Space.Small).Outlined(Palette.Cream.Dark, 4).Stretch(),
            Group.Of(LocationArt.BuiltPicture(location).Scaled(size / Screen.CanvasSize.X).At(0, -Space.Small * size / PostcardSize)).Sized(size).Clipped(),
            new Box(default).Outlined(Palette.White, Space.Tiny).Sized(size),
            Panels.Pill(Palette.Red).Sized(Space.Large).CenteredOn(Anchor.Top)).Sized(size + 2 * Space.Small);
}

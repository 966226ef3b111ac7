namespace Com.Tarvosk.BlockPuzzle.Lobby;

/// <summary>The lobby's quiet pages, which are only there to be looked at.</summary>
static class IllustratedPage
{
    public static SceneObject Album() =>
        Create("Album", "icons/album", "Postcards from the road", "Gardens, harbors, snowy peaks and bright lights: every place you build is one to remember.");

    public static SceneObject Teams() =>
        Create("Teams", "icons/teams", "Better together", "The frog, the penguin and all their friends are cheering for you in every level.");

    static SceneObject Create(string title, string picture, string heading, string text)
    {
        var page = Group.Of(Backdrop.Create()).Stretch().Named(title);
        Popup.Create(page, title,
            Column.Of(Space.Medium,
                Art.Image(picture, Popup.ContentWidth, 680),
                Labels.Subheading(heading),
                Labels.Body(text).Wrapped(Popup.ContentWidth)));
        return page;
    }
}

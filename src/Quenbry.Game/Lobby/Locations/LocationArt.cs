namespace Com.Tarvosk.Locations;

/// <summary>How each location is put together from the pictures under <c>art/locations</c>.</summary>
public static class LocationArt
{
    // Props stand in drawing order, from back to front.
    static readonly Scene[] All =
    [
        new("meadow", Ambience.Meadow, []),
        new("harbor", Ambience.Harbor, []),
        new("peak", Ambience.Peak, []),
        new("fair", Ambience.Fair, []),
    ];

    /// <summary>Makes each location a template under the key "locations/" and its folder's name.</summary>
    public static void RegisterAssets()
    {
        foreach (var scene in All)
            Catalogue.Register($"locations/{scene.Folder}", new Template(() => Build(scene)));
    }

    /// <summary>The picture of the prop that a stage builds, if this build has one.</summary>
    public static Sprite? PictureOf(LocationUnlockVO stage) =>
        All.SelectMany(scene => scene.Props.Where(prop => prop.StageId == stage.Id).Select(scene.PictureOf)).FirstOrDefault();

    static LocationComponent Build(Scene scene)
    {
        PropComponent[] props = [.. scene.Props.Select(prop => new PropComponent(prop.StageId, scene.PictureOf(prop)).At(prop.X, prop.Y))];
        return new LocationComponent(props).Stretch().Containing([Backdrop.Create(), .. props, scene.Ambience()]);
    }

    sealed record Prop(string StageId, string Picture, float X, float Y);

    sealed record Scene(string Folder, Func<INode> Ambience, Prop[] Props)
    {
        public Sprite PictureOf(Prop prop) => Art.Sprite($"locations/{Folder}/{prop.Picture}");
    }
}

namespace Com.Tarvosk.Locations;

/// <summary>How each location is put together from the pictures under <c>art/locations</c>.</summary>
public static class LocationArt
{
    // Props stand in drawing order, from back to front.
    static readonly Scene[] All =
    [
        new("meadow", Ambience.Meadow, [new("sky", -70, 500), new("plot", -170, 105)],
        [
            new("Meadow_Windmill", "windmill", 250, 360),
            new("Meadow_Cottage", "cottage", -170, 215),
            new("Meadow_Well", "well", 140, -25),
            new("Meadow_AppleTree", "apple_tree", 375, -35, PropMotion.Sways),
            new("Meadow_FlowerBed", "flower_bed", -350, -130, PropMotion.Sways),
            new("Meadow_DuckPond", "duck_pond", 310, -365),
            new("Meadow_Picnic", "picnic", -340, -365),
        ]),
        new("harbor", Ambience.Harbor, [new("sun", 20, 380)],
        [
            new("Harbor_Whale", "whale", 10, 160, PropMotion.Floats),
            new("Harbor_Lighthouse", "lighthouse", 330, 365),
            new("Harbor_Sailboat", "sailboat", -300, 260, PropMotion.Floats),
            new("Harbor_Pier", "pier", 260, -115),
            new("Harbor_BeachHuts", "beach_huts", -305, -135),
            new("Harbor_Sandcastle", "sandcastle", -60, -355),
            new("Harbor_PalmCorner", "palm_corner", 360, -310, PropMotion.Sways),
        ]),
        new("peak", Ambience.Peak, [],
        [
            new("Peak_CableCar", "cable_car", 190, 324),
            new("Peak_ClockTower", "clock_tower", 120, 150),
            new("Peak_Chalet", "chalet", -250, 160),
            new("Peak_FestiveFir", "festive_fir", 370, -15, PropMotion.Sways),
            new("Peak_Igloo", "igloo", -360, -155),
            new("Peak_SkatingRink", "skating_rink", 260, -355),
            new("Peak_Snowman", "snowman", -320, -370, PropMotion.Sways),
        ]),
        new("fair", Ambience.Fair, [new("moon", -110, 490)],
        [
            new("Fair_SkyBalloon", "sky_balloon", -420, 445, PropMotion.Floats),
            new("Fair_FerrisWheel", "ferris_wheel", 260, 265),
            new("Fair_BigTop", "big_top", -290, 165),
            new("Fair_Carousel", "carousel", 5, -95),
            new("Fair_PopcornCart", "popcorn_cart", -380, -190),
            new("Fair_BalloonStall", "balloon_stall", 390, -180, PropMotion.Sways),
            new("Fair_LittleTrain", "little_train", 0, -400, PropMotion.Sways),
        ]),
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

    /// <summary>The folder of the location art at an asset address, if the game has it.</summary>
    public static string? FolderAt(string? address) =>
        All.FirstOrDefault(scene => address == $"locations/{scene.Folder}")?.Folder;

    /// <summary>A still picture of a location with every prop built, at the size of the canvas.</summary>
    public static Image BuiltPicture(string folder)
    {
        var scene = All.First(scene => scene.Folder == folder);
        return scene.WithLandmarks(new Image(Backdrop.Middle(scene.KeyOf("backdrop"))).Sized(Screen.CanvasSize)).Containing(scene.Props.Select(prop => Art.Image(scene.KeyOf(prop.Picture)).At(prop.X, prop.Y)));
    }

    static LocationComponent Build(Scene scene)
    {
        PropComponent[] props = [.. scene.Props.Select(prop => new PropComponent(prop.StageId, scene.PictureOf(prop), prop.Motion).At(prop.X, prop.Y))];
        return new LocationComponent(props).Stretch().Containing([scene.Ground(), .. props, scene.Ambience()]);
    }

    /// <summary>A picture that lies over the middle of the backdrop and may move or glow on its own.</summary>
    sealed record Landmark(string Picture, float X, float Y);

    sealed record Prop(string StageId, string Picture, float X, float Y, PropMotion Motion = PropMotion.Still);

    sealed record Scene(string Folder, Func<INode> Ambience, Landmark[] Landmarks, Prop[] Props)
    {
        public string KeyOf(string picture) => $"locations/{Folder}/{picture}";

        public Sprite PictureOf(Prop prop) => Art.Sprite(KeyOf(prop.Picture));

        public Backdrop Ground() => WithLandmarks(Backdrop.Create(KeyOf("backdrop")));

        public T WithLandmarks<T>(T backdrop) where T : Graphic =>
            backdrop.Containing(Landmarks.Select(landmark => Art.Image(KeyOf(landmark.Picture)).At(landmark.X, landmark.Y)));
    }
}

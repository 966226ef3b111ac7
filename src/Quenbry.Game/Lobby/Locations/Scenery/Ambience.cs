/*
 * Builds the moving air that lies over each location. Every public method returns a fresh node
 * made of particle systems, joined in some by twinkles or butterflies. LocationArt keeps these
 * methods as delegates and calls the matching one whenever it builds a scene, adding the node
 * last, after the ground and the props. The particle systems share one opacity curve, while a
 * small component moves each butterfly frame by frame.
 */
namespace Com.Tarvosk.Locations;

/// <summary>What drifts through the air of each location.</summary>
static class Ambience
{
    /// <summary>
    /// Opacity over a particle's life, so that none pops in or out: a petal that lives 5 seconds
    /// fades in over the first 0.75 and starts to fade out at 4.
    /// </summary>
    static readonly Curve Passing = Curve.Through((0, 0), (0.15f, 1), (0.8f, 1), (1, 0));

    public static INode Meadow() => Group.Of(
        new ParticleSystem(Art.Sprite("lobby/petal"))
        {
            Burst = 8, Rate = 1.6f, Area = Screen.CanvasSize, Direction = (-60, -25), Speed = (50, 110), Lifetime = (5, 8), Size = (20, 32),
            StartRotation = (0, 360), Spin = (-90, 90), Colors = [Palette.White, Palette.Red.Light, Palette.Yellow.Light], OpacityOverLife = Passing,
        },
        Butterfly(new(-260, -120), 84),
        Butterfly(new(280, 140), 64));

    public static INode Harbor() => Group.Of(
        new ParticleSystem(Art.Sprite("lobby/gull"))
        {
            Burst = 3, Rate = 0.35f, Area = new(900, 220), Direction = (-6, 10), Speed = (35, 70), Lifetime = (8, 12), Size = (48, 84),
            StartRotation = (-10, 10), OpacityOverLife = Passing,
        }.At(-120, 470),
        LobbyEffects.Twinkles(new(Screen.CanvasSize.X, 380), rate: 4).Faded(0.8f).At(0, 60));

    public static INode Peak() => new ParticleSystem(Art.Sprite("lobby/mote"))
    {
        Burst = 50, Rate = 12, Area = Screen.CanvasSize * 1.1f, Direction = (-110, -85), Speed = (50, 130), Lifetime = (4, 7), Size = (10, 26),
        OpacityOverLife = Passing,
    };

    public static INode Fair() => Group.Of(
        LobbyEffects.Twinkles(new(Screen.CanvasSize.X, 560), rate: 5).At(0, 620),
        new ParticleSystem(Art.Sprite("lobby/mote"))
        {
            Burst = 10, Rate = 3, Area = new(Screen.CanvasSize.X, 1000), Direction = (50, 130), Speed = (15, 45), Lifetime = (3, 6), Size = (12, 24),
            Colors = [Palette.Glow, Palette.Orange.Light], IsAdditive = true, OpacityOverLife = Passing,
        }.At(0, -200));

    static SkeletonGraphic Butterfly(Vector2 home, float size) => new SkeletonGraphic("art/blocks/butterfly").Sized(size).With(new Wander(home));

    /// <summary>Loops loosely around a point, leaning into its turns.</summary>
    sealed class Wander(Vector2 home) : Component
    {
        protected override void OnUpdate()
        {
            // Shifting the clock by the home's X keeps the butterflies out of step: homes at -260
            // and 280 fly 540 seconds apart.
            var time = Time.Elapsed + home.X;
            // Unequal rates across and up keep the path from being a plain repeated line; it
            // reaches at most 210 aside and 132 up or down.
            Node.AnchoredPosition = home + new Vector2(210 * MathF.Sin(time * 0.31f), 120 * MathF.Sin(time * 0.53f) + 12 * MathF.Sin(time * 4));
            // The cosine follows the sideways speed, so the tilt is greatest in mid-crossing and
            // zero where the butterfly turns back.
            Node.Rotation = -22 * MathF.Cos(time * 0.31f);
        }
    }
}

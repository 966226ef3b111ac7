/*
 * Makes the lobby's particle effects and its pointing arrow. Each factory method returns a new,
 * configured object, which the caller adds to the scene and places.
 */
namespace Com.Tarvosk.BlockPuzzle.Lobby;

/// <summary>The lobby's flourishes. Each removes itself when it has played out.</summary>
static class LobbyEffects
{
    static readonly Color[] Festive = [Palette.Red.Light, Palette.Blue.Light, Palette.Green.Light, Palette.Yellow.Base, Palette.Purple.Light];

    /// <summary>
    /// Puffs start along 80% of the given width, so a width of 500 spreads them over 400.
    /// </summary>
    public static ParticleSystem Dust(float width) => new(Art.Sprite("lobby/puff"))
    {
        Burst = 14, Area = new(width * 0.8f, 20), Direction = (10, 170), Speed = (80, 260), Drag = 2.5f,
        Size = (110, 190), Lifetime = (0.6f, 1), SizeOverLife = ParticleSystem.Grow, DestroysWhenDone = true,
    };

    /// <summary>
    /// With the default duration the twinkles never run out, so DestroysWhenDone takes effect only
    /// when finite seconds are passed; otherwise the caller has to remove them.
    /// </summary>
    public static ParticleSystem Twinkles(Vector2 area, float seconds = float.PositiveInfinity, float rate = 30) => new(Art.Sprite("lobby/twinkle"))
    {
        Rate = rate, Duration = seconds, Area = area, Size = (36, 84), Lifetime = (0.5f, 0.9f), Spin = (-60, 60),
        Colors = [Palette.White, Palette.Glow], SizeOverLife = ParticleSystem.Twinkle, DestroysWhenDone = true,
    };

    /// <summary>
    /// The delay holds back the single burst, so it can be timed to another animation.
    /// </summary>
    public static ParticleSystem StarBurst(float delay) => new(Art.Sprite("icons/star"))
    {
        Burst = 14, Delay = delay, Direction = (20, 160), Speed = (500, 950), Gravity = 1700,
        Size = (40, 72), Lifetime = (0.7f, 1.1f), Spin = (-300, 300), DestroysWhenDone = true,
    };

    public static ParticleSystem Confetti() => new(Art.Sprite("lobby/petal"))
    {
        Burst = 50, Direction = (30, 150), Speed = (700, 1700), Gravity = 1300, Drag = 1.6f, Colors = Festive,
        Size = (26, 46), Lifetime = (1.2f, 1.9f), StartRotation = (0, 360), Spin = (-400, 400), DestroysWhenDone = true,
    };

    /// <summary>Bobs above what the player should press.</summary>
    public static SceneObject BobbingArrow() => Group.Of(Art.Image("icons/arrow", 150).With(new Bob())).Sized(150);

    /// <summary>
    /// Sits on the image inside the group, so the loop moves only the picture and leaves the
    /// group's position to the caller. With yoyo, half a second out and half a second back make a
    /// one-second cycle.
    /// </summary>
    sealed class Bob : Component
    {
        protected override void OnCreate() => this.TweenAnchoredPosition(new(0, 40), 0.5f).Eased(Ease.InOutSine).Looped(yoyo: true);
    }
}

/*
 * Runs a steady confetti emitter and an endless series of rocket bursts. The constructor adds the
 * confetti along the top edge, and OnStart begins the Launch routine, which adds one burst after
 * another as a child of this node. Bursts remove themselves when done, so children don't pile up
 * however long the popup stays.
 */
namespace Com.Tarvosk.BlockPuzzle.Modals;

/// <summary>Rockets that burst above and below a popup, under a rain of confetti, for as long as this is shown.</summary>
public sealed class Fireworks : Component
{
    public Fireworks() =>
        this.Containing(new ParticleSystem(Art.Sprite("fx/confetti"))
        {
            Burst = 20,
            Rate = 14,
            Area = new(Screen.CanvasSize.X, 120),
            Direction = (250, 290),
            Speed = (260, 520),
            Colors = BoardPalette.Confetti,
            Size = (24, 40),
            Spin = (-260, 260),
            StartRotation = (0, 360),
            Lifetime = (3, 5),
        }.At(0, Screen.CanvasSize.Y / 2));

    protected override void OnStart() => StartRoutine(Launch());

    IEnumerator Launch()
    {
        // Sides take turns, so that two bursts in a row never cover each other.
        for (var shot = 0; ; shot++)
        {
            // Even shots go left and odd ones right, at least 120 from the middle.
            var x = Dice.Range(120f, 380f) * (shot % 2 == 0 ? -1 : 1);
            // Shots 2, 5, 8 and so on burst below the popup, the others above. With the sides
            // alternating, the pattern repeats after six: shot 2 is low on the left, shot 5 low on
            // the right.
            var y = shot % 3 == 2 ? Dice.Range(-760f, -620f) : Dice.Range(580f, 780f);
            Node.Add(Burst(BoardPalette.Rainbow[shot % BoardPalette.Rainbow.Length]).At(x, y));
            // The loop has no exit, so this wait is what hands control back between shots.
            yield return Wait.Seconds(Dice.Range(0.25f, 0.5f));
        }
    }

    /// <summary>
    /// Flash and sparkles are children of the streaks, so one Add places the whole burst at one
    /// point and in one color.
    /// </summary>
    static ParticleSystem Burst(Color color) => new ParticleSystem(Art.Sprite("fx/streak"))
    {
        Burst = 30,
        Speed = (520, 760),
        Drag = 3,
        Gravity = 160,
        AlignsToVelocity = true,
        Colors = [color],
        Size = (70, 100),
        Lifetime = (0.6f, 0.9f),
        DestroysWhenDone = true,
    }.Containing(
        Effects.Flash(420, color, 0.3f),
        new ParticleSystem(Art.Sprite("fx/sparkle"))
        {
            Burst = 24,
            Speed = (120, 700),
            Drag = 3,
            Gravity = 220,
            Colors = [color, Palette.White],
            Size = (24, 46),
            Lifetime = (0.9f, 1.4f),
            SizeOverLife = ParticleSystem.Twinkle,
        });
}

/*
 * Drives a running game with seeded random input, mixing sensible moves with senseless ones. Play
 * works in spells: each round either TryMove drags a shape onto the board or Misbehave does one
 * random thing, and after each spell the level must still go on and the lobby be within reach.
 * PlayMoves leaves the misbehaviour out. Choices here draw on one random field in call order, so
 * an extra draw changes the rest of the course for that seed.
 */
using SkiaSharp;
using static Quenbry.Harness.HeadlessHost;

namespace Quenbry.Harness;

/// <summary>Clicks, drags, types and resizes at random, wherever the game happens to be. It also plays well enough to get on.</summary>
public sealed partial class Monkey(GameSession game, int seed)
{
    static readonly (int Width, int Height)[] Windows = [(540, 960), (540, 960), (270, 480), (1920, 1080), (300, 1400), (2560, 480), (1, 1)];
    static readonly string[] Texts = ["a", " ", "<b>", "<sprite name=\"", "{0}", "\"\\", "é😀", "\n", new('W', 200)];

    readonly Random random = new(seed);

    /// <summary>
    /// Null before the start and after the end of a level, so a loop that tests it stops by itself
    /// when the level is over.
    /// </summary>
    static GameController? Level => Scenes.Find<GameController>() is { IsAlive: true, IsGameStarted: true, IsGameOver: false } level ? level : null;

    /// <summary>Plays in spells, and makes sure after each that the player could still get home.</summary>
    /// <exception cref="TimeoutException">A screen has no way out.</exception>
    public void Play(TimeSpan gameTime)
    {
        var end = Time.Frame + gameTime.TotalSeconds / FrameSeconds;
        while (Time.Frame < end)
        {
            // Counted in frames: a spell lasts 5 to 149 seconds of game time, cut short at the
            // end. Going home afterwards may run past it.
            var spellEnd = Math.Min(end, Time.Frame + random.Next(5, 150) / FrameSeconds);
            // The root leans towards diligence: a draw of 0.25 gives 0.5. A skill of 1 or more,
            // about half the spells, rules out careless moves; 0.4 makes some 60% of them
            // careless.
            var (diligence, skill) = (MathF.Sqrt(random.NextSingle()), random.NextSingle() * 2);
            while (Time.Frame < spellEnd)
            {
                if (random.NextSingle() >= diligence || !TryMove(isCareless: random.NextSingle() > skill))
                    Misbehave();
                game.Step(random.Next(3) == 0 ? random.Next(3) : random.Next(40));
            }

            MakeSureTheLevelGoesOn();
            GoHome();
        }
    }

    /// <summary>Makes good moves while the level lasts, and taps away whatever is in the way.</summary>
    public void PlayMoves(int count)
    {
        // A round without a move counts too, so a blocked board cannot keep this going.
        for (; count > 0 && Level is not null; count--)
        {
            if (!TryMove())
                game.Click(Vector2.Zero);
            game.StepSeconds(1);
        }
    }

    static Button[] ReachableButtons() => [.. AllShown<Button>().Where(button => button.Interactable && IsReachable(button))];

    static void Draw()
    {
        // This canvas discards what it is given, so the drawing code runs without producing
        // pixels.
        using var canvas = new SKNoDrawCanvas((int)Screen.PixelSize.X, (int)Screen.PixelSize.Y);
        Runtime.Draw(canvas);
    }

    void Misbehave()
    {
        // The bounds add up: "< 45" after "< 35" covers 35 to 44, or 10 in 100.
        switch (random.Next(100))
        {
            case < 35:
                TapAnyButton();
                break;
            case < 45:
                // Two presses that arrive within one frame, as they do on a machine that stutters.
                foreach (var point in (Vector2[])[AnyButtonPoint(), AnyButtonPoint()])
                {
                    InputQueue.Post(new InputEvent.PointerPressed(point));
                    InputQueue.Post(new InputEvent.PointerReleased(point));
                }
                break;
            case < 60:
                game.Click(AnyPoint());
                break;
            case < 70:
                game.Drag(AnyPoint(), AnyPoint(), frames: random.Next(1, 8));
                break;
            case < 76:
                // Left held, for whatever comes next to interrupt.
                game.Post(new InputEvent.PointerPressed(Level is { } level ? Pick(level.ShelfComponent.Slots).Node.WorldCenter : AnyButtonPoint()));
                game.Post(new InputEvent.PointerMoved(AnyPoint()));
                break;
            case < 79:
                game.Post(new InputEvent.PointerReleased(AnyPoint()));
                break;
            case < 81:
                game.Post(new InputEvent.FocusLost());
                break;
            case < 86:
                game.Post(new InputEvent.PointerMoved(AnyPoint()));
                game.Post(new InputEvent.WheelTurned(random.Next(-30, 31)));
                break;
            case < 91:
                var key = Pick(Enum.GetValues<Key>());
                game.Post(new InputEvent.KeyPressed(key));
                game.Post(new InputEvent.TextTyped(Pick(Texts)));
                game.Post(new InputEvent.KeyReleased(key));
                break;
            case < 95:
                var (width, height) = Pick(Windows);
                Screen.Resize(width, height);
                break;
            case < 99:
                Draw();
                break;
            // The leap is 10^(4u) minutes: one minute at u = 0, 100 at 0.5 and nearly a week
            // towards 1.
            default:
                // The computer slept: lives come back, and tasks and seasons run out.
                game.Clock.Advance(TimeSpan.FromMinutes(Math.Pow(10, 4 * random.NextDouble())));
                break;
        }
    }

    bool TryMove(bool isCareless = false)
    {
        if (Level is not { } level)
            return false;

        var choice = isCareless && MovePlanner.LegalMoves(level.GameState).ToArray() is [_, ..] moves ? Pick(moves) : MovePlanner.Choose(level.GameState);
        if (choice is not { } move || level.ShelfComponent.GetShapeAt(move.Slot) is not { } view)
            return false;

        var (press, movesBefore) = ((view.Node.Parent ?? view.Node).WorldCenter, level.GameState.MovesUsed);
        game.Drag(press, view.PointerToPlaceAt(press, move.Row, move.Column), frames: 1);
        // Only a move that the game counted is a success; if something swallowed the drag, the
        // caller does something else instead.
        return level.GameState.MovesUsed > movesBefore;
    }

    void TapAnyButton() => game.Click(AnyButtonPoint());

    Vector2 AnyButtonPoint() => ReachableButtons() is [_, ..] buttons ? Pick(buttons).Node.WorldCenter : AnyPoint();

    /// <summary>
    /// The origin is the centre. With the factor 1.05, a canvas 1000 wide gives -525 to 525,
    /// slightly past its edges at 500.
    /// </summary>
    Vector2 AnyPoint() => new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * Screen.CanvasSize * 1.05f;

    T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];
}

namespace Quenbry.Harness;

/// <summary>Plays a level by pointer input, as a thoughtful player would.</summary>
public class Autoplayer(LevelFixture level, int seed = 0)
{
    const int MaxAttemptsPerMove = 150;

    protected LevelFixture Level => level;

    protected Random Random { get; } = new(seed);

    /// <summary>The level is decided, or has been left.</summary>
    public bool IsFinished => !level.Controller.IsAlive || level.Controller.IsGameOver;

    /// <summary>Plays until the level is decided, and answers whether it was won.</summary>
    /// <exception cref="TimeoutException">A turn does not settle, or the level will not take a move.</exception>
    public virtual bool PlayToEnd()
    {
        while (!IsFinished)
            PlayMove();
        return level.Controller.IsWinner;
    }

    /// <summary>Makes one move, first getting past whatever is in the way, such as a tutorial card.</summary>
    public void PlayMove()
    {
        for (int attempt = 0; !IsFinished; attempt++)
        {
            if (attempt == MaxAttemptsPerMove)
                throw new TimeoutException($"The level takes no move.\n{level.Board}");

            bool hasMoved = MovePlanner.Choose(level.State) is { } move && level.Drop(move.Slot, move.Row, move.Column);
            if (!hasMoved)
            {
                // A card goes at a tap anywhere; a popup or an armed booster wants one of its buttons.
                if (attempt % 3 == 2)
                    TapAnyButton();
                else
                    level.Session.Click(Vector2.Zero);
                level.Wait(seconds: 0.4f);
            }

            level.Settle();
            if (hasMoved)
                return;
        }
    }

    /// <summary>Taps one of the buttons that the pointer can reach now.</summary>
    protected void TapAnyButton()
    {
        Button[] reachable = [.. HeadlessHost.AllShown<Button>().Where(button => button.Interactable && HeadlessHost.IsReachable(button))];
        if (reachable.Length > 0)
            level.Session.Click(reachable[Random.Next(reachable.Length)].Node.WorldCenter);
    }
}

/*
 * Plays a level in rounds: up to three random acts while the turn may still be running, then a
 * settled board and one planned move. The draws come from the generator that the base class seeds,
 * so adding or reordering a draw changes the run that a seed gives.
 */
namespace Quenbry.Harness;

/// <summary>An impatient player: moves in mid-turn, taps everywhere, uses boosters at random, revives and restarts.</summary>
public sealed class ChaosPlayer(LevelFixture level, int seed) : Autoplayer(level, seed)
{
    const int MaxRounds = 80;

    /// <summary>Gives the player the means to use everything.</summary>
    public static void StockUp(GameConfigManager config)
    {
        GameController.CHEAT_UNLOCK_BOOSTERS = true;
        GameSession.Inventory.ApplyDelta(config.CoinsSKU, 20_000);
        foreach (string sku in new[] { config.BoosterAddBlockSKU, config.BoosterRemoveBlockSKU, config.BoosterRotateShapeSKU, config.BoosterClearShapesSKU })
            GameSession.Inventory.ApplyDelta(sku, 5);
    }

    public override bool PlayToEnd()
    {
        // TryRevive is asked only once the level is finished, and its refusal ends the loop.
        for (int round = 0; round < MaxRounds && (!IsFinished || TryRevive()); round++)
        {
            for (int mischief = Random.Next(4); mischief > 0 && !IsFinished; mischief--)
            {
                Misbehave();
                // The product of two draws below 1 averages a quarter of a second, so short waits
                // are the common case.
                Level.Wait(Random.NextSingle() * Random.NextSingle());
            }

            Level.Settle();
            PlayMove();
        }
        // A level still undecided after the last round counts as not won.
        return Level.Controller is { IsGameOver: true, IsWinner: true };
    }

    void Misbehave()
    {
        // Out of 40 draws, 1 restarts, 7 tap, 3 drag, 10 use a button and 19 drop a shape.
        switch (Random.Next(40))
        {
            case 0:
                Level.Controller.RestartCurrentLevel();
                Level.Wait(seconds: 0.05f);
                break;
            case < 8:
                Level.Session.Click(AnyPoint());
                break;
            case < 11:
                Level.Drag(ShelfPoint(), AnyPoint(), Random.Next(3) == 0 ? new InputEvent.FocusLost() : null);
                break;
            case < 21:
                UseSomething();
                break;
            default:
                Move?[] moves = [MovePlanner.Choose(Level.State), .. MovePlanner.LegalMoves(Level.State)];
                // The first factor is 0 half of the time, which picks the planner's choice at
                // index 0. Otherwise any entry may come up, so with 10 entries the planner's
                // choice has a chance of 0.5 + 0.05. It is null when no shape fits, and then
                // nothing is dropped.
                if (moves[Random.Next(2) * Random.Next(moves.Length)] is { } move)
                    Level.Drop(move.Slot, move.Row, move.Column);
                break;
        }
    }

    /// <summary>Most buttons of a level arm a booster, which then wants a tap on the board or the shelf, and perhaps a confirmation.</summary>
    void UseSomething()
    {
        TapAnyButton();
        Level.Wait(seconds: 0.3f);
        // The tapped button may have ended or left the level.
        if (IsFinished)
            return;

        var cells = Level.Controller.GameGrid.GridCells;
        Level.Session.Click(Level.Controller.SelectCellMode ? cells[Random.Next(cells.Height), Random.Next(cells.Width)].Node.WorldCenter : ShelfPoint());
        if (!Level.Controller.RotateShapeMode)
            return;

        Level.Wait(Random.NextSingle() * 0.5f);
        TapAnyButton();
    }

    /// <summary>
    /// Succeeds only if the level is running again afterwards.
    /// </summary>
    bool TryRevive()
    {
        if (!Level.Controller.IsAlive || Scenes.Find<BaseGameEndModal>() is not { IsClosing: false })
            return false;

        Level.AcceptRevive();
        return !IsFinished;
    }

    /// <summary>
    /// Spans half the canvas to each side of the origin.
    /// </summary>
    Vector2 AnyPoint() => new Vector2(Random.NextSingle() - 0.5f, Random.NextSingle() - 0.5f) * Screen.CanvasSize;

    Vector2 ShelfPoint() => Level.Controller.ShelfComponent.Node.WorldCenter + new Vector2(AnyPoint().X * 0.8f, 0);
}

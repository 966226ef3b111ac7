namespace Quenbry.Tools;

enum PlaytestOutcome { Won, OutOfMoves, OutOfSpace, Left, Stuck, Error }

sealed record PlaytestResult(PlaytestRun Run, PlaytestOutcome Outcome, int MovesUsed = 0, int MovesLeft = 0, string? Failure = null);

/// <summary>One play of one level in a freshly booted game. The same run always takes the same course.</summary>
sealed record PlaytestRun(int Level, int Seed, bool IsChaos, bool IsMixed)
{
    public PlaytestResult Play()
    {
        try
        {
            var settings = IsMixed ? BoardGenerator.Create(Level) : ShippedLevels.Read(Level);
            if (IsMixed || settings.HardcodedSeed is not { Length: > 0 })
                settings.HardcodedSeed = $"{Level}/{Seed}";

            // Counted wide for a generated board of any number; below the fold, where every shipped level lies, the seed is
            // the plain one that the playtest has always used.
            int playerSeed = (int)((Level * 1000L + Seed) % int.MaxValue);
            using var level = LevelFixture.Start(settings, IsChaos ? ChaosPlayer.StockUp : null, levelIndex: Level - 1);
            bool isWon = (IsChaos ? new ChaosPlayer(level, playerSeed) : new Autoplayer(level, playerSeed)).PlayToEnd();
            var state = level.State;
            var outcome = isWon ? PlaytestOutcome.Won
                : state.IsOutOfSpace ? PlaytestOutcome.OutOfSpace
                : state.IsOutOfMoves ? PlaytestOutcome.OutOfMoves
                : PlaytestOutcome.Left;
            return new(this, outcome, state.MovesUsed, state.MovesLeft);
        }
        catch (TimeoutException stuck)
        {
            return new(this, PlaytestOutcome.Stuck, Failure: stuck.Message);
        }
        catch (Exception failure)
        {
            return new(this, PlaytestOutcome.Error, Failure: failure.ToString());
        }
    }
}

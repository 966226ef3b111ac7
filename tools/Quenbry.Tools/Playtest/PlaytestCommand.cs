/*
 * Turns the options into a list of level and seed pairs, has PlaytestPool play them in child
 * processes, and prints a table with an exit code. Those children run this same command with the
 * hidden worker switch, which sends them to Serve instead. After the first batch, levels without a
 * win may get further seeds one at a time, and the results pile up in one list that Report sorts
 * and sums up. The exit code is 2 for unusable options, 1 for a failed playtest and 0 otherwise.
 */
using System.CommandLine;

namespace Quenbry.Tools;

/// <summary>Has the autoplayer play levels, and reports how hard they are and whether anything broke.</summary>
static class PlaytestCommand
{
    // A hard level can lose a few runs in a row by chance, so a short playtest goes on with it before calling it unwon.
    const int SeedsToCallUnwon = 20;

    public static Command Create()
    {
        var levels = new Option<string>("--levels") { Description = "One level or a range, such as 7 or 5-20. Default: all shipped levels." };
        var seeds = new Option<int>("--seeds") { Description = "Runs of each level.", DefaultValueFactory = _ => 10 };
        var chaos = new Option<bool>("--chaos") { Description = "Add random taps, boosters, revives and restarts." };
        var mixed = new Option<bool>("--mixed") { Description = "Play generated boards that mix all kinds; --levels picks them by number." };
        var jobs = new Option<int>("--jobs") { Description = "Processes to play in.", DefaultValueFactory = _ => Environment.ProcessorCount };
        var worker = new Option<bool>(PlaytestPool.WorkerSwitch) { Hidden = true };

        var command = new Command("playtest", "Play levels by pointer input; report win rates, stuck runs and errors.") { levels, seeds, chaos, mixed, jobs, worker };
        command.SetAction(async (parsed, _) =>
        {
            // Comes before the checks and any printing, since a child's standard output must carry
            // only its answers to the parent.
            if (parsed.GetValue(worker))
                return PlaytestPool.Serve();

            bool isMixed = parsed.GetValue(mixed);
            // The pattern rejects both null, for a bad range, and an empty list.
            if (ChooseLevels(parsed.GetValue(levels), isMixed) is not [_, ..] numbers || parsed.GetValue(seeds) < 1 || parsed.GetValue(jobs) < 1)
            {
                Console.Error.WriteLine("Nothing to play: --levels must name shipped levels as N or A-B, and --seeds and --jobs must be positive.");
                return 2;
            }

            var (seedCount, isChaos) = (parsed.GetValue(seeds), parsed.GetValue(chaos));
            // Random play and generated boards may end without a win, so there only stuck runs and
            // errors fail the playtest.
            bool mustBeWon = !isMixed && !isChaos;
            var results = await Play(numbers, firstSeed: 1, lastSeed: seedCount);
            // With 10 seeds, seeds 11 to 20 follow, each only for levels still unwon by then; with
            // 20 or more the loop is skipped.
            for (int seed = seedCount + 1; mustBeWon && seed <= SeedsToCallUnwon; seed++)
                results.AddRange(await Play(Unwon(results), seed, seed));
            return Report(results, mustBeWon);

            Task<List<PlaytestResult>> Play(IEnumerable<int> chosen, int firstSeed, int lastSeed) => PlaytestPool.Play(
                [
                    .. from number in chosen
                       from seed in Enumerable.Range(firstSeed, lastSeed - firstSeed + 1)
                       select new PlaytestRun(number, seed, isChaos, isMixed),
                ],
                parsed.GetValue(jobs));
        });
        return command;
    }

    static int[]? ChooseLevels(string? range, bool isMixed)
    {
        if (range is null)
            return [.. isMixed ? Enumerable.Range(1, 50) : ShippedLevels.Numbers];

        // A lone "7" gives one part, which serves as both ends; "-5" gives an empty first part and
        // is refused.
        string[] ends = range.Split('-', 2);
        if (!int.TryParse(ends[0], out int first) || !int.TryParse(ends[^1], out int last) || first < 1 || last < first)
            return null;

        var numbers = Enumerable.Range(first, last - first + 1);
        // One number that isn't shipped refuses the whole range, while generated boards take any
        // number from 1 up.
        return isMixed || numbers.All(ShippedLevels.Contains) ? [.. numbers] : null;
    }

    /// <summary>
    /// Stuck and failed runs count as not won, so a level that only crashed is listed too.
    /// </summary>
    static IEnumerable<int> Unwon(List<PlaytestResult> results) =>
        from result in results
        group result by result.Run.Level into level
        where level.All(result => result.Outcome != PlaytestOutcome.Won)
        select level.Key;

    static int Report(List<PlaytestResult> results, bool mustBeWon)
    {
        // Children finish in any order; sorting first also puts the table in level order, as
        // GroupBy keeps the order of first appearance.
        results.Sort((a, b) => (a.Run.Level, a.Run.Seed).CompareTo((b.Run.Level, b.Run.Seed)));
        foreach (var failed in results.Where(result => result.Failure is not null))
            Console.WriteLine($"level {failed.Run.Level} seed {failed.Run.Seed}: {failed.Outcome}: {failed.Failure}\n");

        Console.WriteLine("level  win rate  moves used  moves left  out of moves  out of space");
        foreach (var level in results.GroupBy(result => result.Run.Level))
        {
            var wins = level.Where(result => result.Outcome == PlaytestOutcome.Won).ToList();
            // The rate is rounded down, so 2 wins in 3 runs show 66%, and the means cover won runs
            // only.
            Console.WriteLine(
                $"{level.Key,5}  {100 * wins.Count / level.Count(),7}%  {Mean(wins, win => win.MovesUsed),10}  {Mean(wins, win => win.MovesLeft),10}  " +
                $"{Count(level, PlaytestOutcome.OutOfMoves),12}  {Count(level, PlaytestOutcome.OutOfSpace),12}");
        }

        var (stuck, errors, unwon) = (Count(results, PlaytestOutcome.Stuck), Count(results, PlaytestOutcome.Error), Unwon(results).Count());
        Console.WriteLine($"runs={results.Count} stuck={stuck} errors={errors} unwon_levels={unwon}");
        // Losing some runs is no failure as long as each level that must be won has a win.
        return stuck + errors > 0 || (mustBeWon && unwon > 0) ? 1 : 0;

        static int Count(IEnumerable<PlaytestResult> results, PlaytestOutcome outcome) => results.Count(result => result.Outcome == outcome);

        static string Mean(List<PlaytestResult> wins, Func<PlaytestResult, int> figure) => wins.Count == 0 ? "-" : $"{wins.Average(figure):0.0}";
    }
}

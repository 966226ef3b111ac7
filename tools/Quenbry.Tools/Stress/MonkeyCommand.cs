using System.CommandLine;

namespace Quenbry.Tools;

/// <summary>Sets the monkey on the whole game, for longer and on more seeds than the tests do.</summary>
static class MonkeyCommand
{
    public static Command Create()
    {
        var first = new Option<int>("--from") { Description = "The first seed.", DefaultValueFactory = _ => 1 };
        var seeds = new Option<int>("--seeds") { Description = "Runs to make.", DefaultValueFactory = _ => 4 };
        var minutes = new Option<double>("--minutes") { Description = "Game time of each run.", DefaultValueFactory = _ => 60 };
        var damage = new Option<Damage>("--damage") { Description = "The input to damage in each run." };

        var command = new Command("monkey", "Click, drag, type and resize at random; report failures and screens without a way out.") { first, seeds, minutes, damage };
        command.SetAction(parsed =>
        {
            var (runs, failures) = (0, 0);
            for (; runs < parsed.GetValue(seeds); runs++)
            {
                var run = new StressRun(parsed.GetValue(damage), parsed.GetValue(first) + runs, TimeSpan.FromMinutes(parsed.GetValue(minutes)));
                // Before the run, so that a hang or a crash of the process can be traced to its seed.
                Console.Write($"seed {run.Seed}: ");
                var failure = run.Play();
                Console.WriteLine(failure ?? "ok");
                failures += failure is null ? 0 : 1;
            }

            Console.WriteLine($"runs={runs} failures={failures}");
            return failures == 0 ? 0 : 1;
        });
        return command;
    }
}

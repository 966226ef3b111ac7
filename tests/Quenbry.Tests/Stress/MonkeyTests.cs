namespace Quenbry.Tests.Stress;

/// <summary>The short form of the "monkey" tool, which repeats any of these runs from its damage and seed.</summary>
public class MonkeyTests
{
    [Theory]
    [InlineData(Damage.None, 2, 180)]
    [InlineData(Damage.Level, 5, 3)]
    [InlineData(Damage.Config, 5, 3)]
    [InlineData(Damage.Save, 5, 3)]
    [InlineData(Damage.Preferences, 2, 3)]
    [InlineData(Damage.Replies, 5, 3)]
    public void Nothing_fails_and_there_is_always_a_way_out(Damage damage, int seeds, int seconds)
    {
        for (var seed = 1; seed <= seeds; seed++)
        {
            if (new StressRun(damage, seed, TimeSpan.FromSeconds(seconds)).Play() is { } failure)
                Assert.Fail($"Seed {seed}: {failure}");
        }
    }
}

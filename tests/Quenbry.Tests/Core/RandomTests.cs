/*
 * Checks the game's random sources against fixed expectations: the copyable generator, the
 * weighted pick, and the float and point helpers. The copyable generator is compared draw by draw
 * with the runtime's seeded Random, and a copy with its source. The weighted pick gets FixedRoll,
 * a Random that returns a chosen number and also asserts the bounds it was asked for.
 */
namespace Quenbry.Tests.Core;

public class RandomTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(20240229)]
    [InlineData(161803398)]
    [InlineData(161803399)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Every_operation_agrees_with_the_runtimes_seeded_generator(int seed)
    {
        Assert.Equal(Draws(new Random(seed)), Draws(new CopyableConsistantRandom(seed)));

        // Mixes the kinds of draw in one sequence, so an operation that used up a different number
        // of steps would shift what follows. At i = 0 the ranges are empty, and the range from
        // MinValue to MaxValue is wider than an int can hold.
        static List<double> Draws(Random random)
        {
            List<double> draws = [];
            var bytes = new byte[3];
            for (int i = 0; i < 300; i++)
            {
                random.NextBytes(bytes);
                draws.AddRange([
                    random.Next(), random.Next(i), random.Next(-i, 3 * i), random.Next(5, 5),
                    random.Next(int.MinValue, int.MaxValue), random.NextDouble(), .. bytes]);
            }
            return draws;
        }
    }

    [Fact]
    public void A_copy_continues_the_sequence_without_moving_its_source()
    {
        var source = new CopyableConsistantRandom(7);
        Take(source, 70);

        // The copy is drawn from first. If it shared state with its source, the source would by
        // then be 200 draws ahead and the two lists would differ.
        Assert.Equal(Take(new CopyableConsistantRandom(source), 200), Take(source, 200));

        static int[] Take(Random random, int count) => [.. Enumerable.Range(0, count).Select(_ => random.Next())];
    }

    [Fact]
    public void A_weighted_roll_includes_both_ends_so_the_first_item_wins_a_zero()
    {
        // The weights add up to 4 and the roll runs from 0 to 4. The running sums are 0, 3, 3 and
        // 4, and the first sum that reaches the roll wins: 0 gives a, 1 to 3 give b, 4 gives c.
        // The weightless x is never reached.
        GenericWeightedItem<char>[] items = [new('a', 0), new('b', 3), new('x', 0), new('c', 1)];

        var picks = Enumerable.Range(0, 5).Select(roll => MathUtils.GetRandomWeightedItem(items, new FixedRoll(roll, sides: 5))?.Item);

        Assert.Equal("abbbc", string.Concat(picks));
    }

    /// <summary>
    /// A negative weight counts as nothing, so b wins in the first row. In the second the sum would
    /// overflow, and the upper bound is held at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, int.MaxValue, 'b')]
    [InlineData(int.MaxValue, int.MaxValue, 'a')]
    public void Absurd_weights_still_give_an_item(int first, int second, char picked)
    {
        GenericWeightedItem<char>[] items = [new('a', first), new('b', second)];

        Assert.Equal(picked, MathUtils.GetRandomWeightedItem(items, new FixedRoll(roll: 1, sides: int.MaxValue))?.Item);
    }

    [Fact]
    public void Float_ranges_and_points_stay_inside_their_bounds()
    {
        PRNG.InitSeed(3);
        for (int i = 0; i < 2000; i++)
        {
            // The upper bound is exclusive, so the largest value allowed is the float just below
            // it.
            Assert.InRange(PRNG.Range(2f, 3f), 2f, MathF.BitDecrement(3f));
            Assert.InRange(Randomizer.Range(-4f, -1f), -4f, MathF.BitDecrement(-1f));
            Assert.True(PRNG.InsideUnitCircle.LengthSquared() <= 1 && Randomizer.InsideUnitCircle.LengthSquared() <= 1);
            Assert.True(PRNG.PrngInsideUnitSphere.LengthSquared() <= 1 && Randomizer.PrngInsideUnitSphere.LengthSquared() <= 1);
        }
    }

    sealed class FixedRoll(int roll, int sides) : Random
    {
        public override int Next(int minValue, int maxValue)
        {
            Assert.Equal((0, sides), (minValue, maxValue));
            return roll;
        }
    }
}

/*
 * Checks how shapes are turned, powered and given star patterns. The rotation and power tests
 * build shapes from bit patterns such as "[11,01]" and compare their cells as board text, along
 * with which block objects they hold. The star tests work on a shape row alone, whose texts are
 * parsed into cached patterns that the lookups then share.
 */
using Quenbry.Tests.Board.Rules;

namespace Quenbry.Tests.Board.Model;

public class ShapeTests
{
    [Theory]
    [InlineData(Rotation.None, "B B B / . B .")]
    [InlineData(Rotation.CCW, "B . / B B / B .")]
    [InlineData(Rotation.Flip, ". B . / B B B")]
    [InlineData(Rotation.CW, ". B / B B / . B")]
    public void A_shape_turns_the_same_way_whatever_its_rotation_was(Rotation rotation, string expected)
    {
        foreach (var start in Enum.GetValues<Rotation>())
        {
            // The pattern carries stray spaces, a line break and a tab, which the parser has to
            // ignore. The start rotation is only a label on these blocks, so the turn counts from
            // the blocks as given, not from that label.
            var source = new Shape(1, ShapeVOExtensions.CreateBlockArray(" [111,\n\t010] "), start, null);
            var turned = source.CopyWithNewRotation(rotation);

            Assert.Equal(BoardText.Normalize(expected), BoardText.Write(turned.Blocks));
            Assert.Equal((1, 4, start), (turned.Index, turned.NonEmptyBlocks, source.Rotation));
            Assert.Empty(turned.Blocks.Intersect(source.Blocks));
        }
    }

    [Fact]
    public void A_power_takes_every_filled_cell_of_a_shape_that_has_none()
    {
        var (powered, plain) = (TestRuns.Shape("[11,01]"), TestRuns.Shape("[1]", slot: 2));
        powered.ApplyPowerUp(new Sweep());
        var shelf = new Shelf(3);
        shelf.AddShape(0, powered);
        Assert.False(shelf.CanPlacePowerUp);
        shelf.AddShape(2, plain);

        // Both generators share a seed, so they agree after the pick only if it took exactly one
        // draw, even with a single candidate.
        var (random, twin) = (new CopyableConsistantRandom(5), new CopyableConsistantRandom(5));
        Assert.Same(plain, shelf.SelectRandomStandardShape(random));
        twin.Next();
        Assert.Equal(twin.Next(), random.Next());
        Assert.Equal("Sweep Sweep\n. Sweep", BoardText.Write(powered.Blocks));
        // Three sweeps and one empty cell make four distinct blocks, so no cell shares its power
        // block with another.
        Assert.Equal(4, powered.Blocks.Distinct().Count());
    }

    [Theory]
    [InlineData("[000]&[100]&[010]&[101]", 1, 1)]
    [InlineData("[000]&[100]&[010]&[101]", 3, 3)]
    [InlineData("[000]&[000]", 0, 1)]
    [InlineData("[100]&[111]", 2, 0)]
    public void The_closest_star_pattern_is_chosen(string patterns, int stars, int expected)
    {
        // Distance is counted in stars: asking for 2 of "[100]&[111]" is one off either way, and
        // the first listed wins.
        var row = new ShapeVO { Id = "Line3", Shape = "[111]", StarPatterns = patterns };
        Assert.Same(row.CachedStarPatterns()[expected], row.FindClosestStarPattern(stars));
    }

    [Fact]
    public void Bad_texts_in_a_shape_row_are_survived()
    {
        Assert.All(["", "[]", "[00]", "[11,1]"], text => Assert.False(new ShapeVO { Shape = text }.HasValidShape()));

        // "[11]" is dropped for not matching the three-cell shape, and weights pair with the
        // patterns that remain: 3 goes to "[010]", and the unreadable "x" becomes 0.
        var row = new ShapeVO { Id = "Line3", Shape = "[111]", StarPatterns = "[11]&[010]&[101]", StarPatternWeights = " 3 & x" };
        Assert.Equal([(". Star .", 3), ("Star . Star", 0)], row.CachedWeightedStarPattern().Select(item => (BoardText.Write(item.Item), item.Weight)));
        Assert.Equal(". .", BoardText.Write(new ShapeVO { Shape = "[11]" }.FindClosestStarPattern(2)));
    }
}

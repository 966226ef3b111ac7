namespace Quenbry.Tests.Level.Controller;

/// <summary>The fixture fails on a turn that does not settle, a logged failure, or a cell that shows another block than it holds.</summary>
public class AutoplayTests
{
    const int Boards = 16;

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, Boards)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_board_that_mixes_all_kinds_plays_to_its_end(int seed)
    {
        bool isChaos = seed % 2 == 0;
        using var level = LevelFixture.Start(BoardGenerator.Create(seed), isChaos ? ChaosPlayer.StockUp : null);

        (isChaos ? new ChaosPlayer(level, seed) : new Autoplayer(level, seed)).PlayToEnd();
        // The chaos player stops after so many rounds; whatever it left behind, a plain player must still finish the level.
        if (isChaos)
            new Autoplayer(level, seed).PlayToEnd();

        Assert.True(level.State.HasGameEnded, $"The level did not end.\n{level.Board}");
    }

    [Fact]
    public void Those_boards_hold_every_kind()
    {
        var blocks = Enumerable.Range(1, Boards).SelectMany(seed => BoardGenerator.Create(seed).StartingBlocks).SelectMany(block => block.ThisAndChildren());

        Assert.Empty(BlockKinds.All.Except(blocks.Select(block => block.GetType())));
    }
}

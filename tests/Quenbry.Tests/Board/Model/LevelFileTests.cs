/*
 * Checks that LevelFile writes levels as JSON, reads them back unchanged and refuses bad ones with
 * a reason. Levels come either from BoardText, which builds them from board notation, or from JSON
 * typed in the tests in a shorthand that Document expands. OneCell wraps a cell in a small valid
 * level and swaps in the members a case names, so that the refusal comes from what the case
 * changed. Read is used where a level must load, and TryRead where the answer or the problem text
 * is under test.
 */
using CsCheck;
using Newtonsoft.Json.Linq;

namespace Quenbry.Tests.Board.Model;

public class LevelFileTests
{
    const string Kinds = "Com.Tarvosk.BlockPuzzle.BoardEngine.Data.Blocks.";

    public static TheoryData<Type> EveryKind => [.. BlockKinds.All];

    /// <summary>Every argument differs from its default, so that one which is not read back shows.</summary>
    public static Block Sample(Type kind) => (Block)kind.GetConstructors().Single().Invoke(
    [
        .. BlockKinds.ParametersOf(kind).Select(object (parameter) => parameter.ParameterType.Name switch
        {
            nameof(Block) => new Standard(BlockColor.Green),
            nameof(Goal) => new Goal("Blue", 7),
            nameof(BlockColor) => BlockColor.Purple,
            nameof(StarType) => StarType.Coin,
            nameof(Boolean) => true,
            nameof(Int32) => 4,
            _ => Guid.NewGuid(),
        }),
    ]);

    /// <summary>
    /// The theory below covers just what BlockKinds.All lists, so a kind that drops out of the list
    /// would go untested without this count. Adding a kind means raising the number.
    /// </summary>
    [Fact]
    public void There_are_48_kinds() => Assert.Equal(48, BlockKinds.All.Count);

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void Every_kind_reads_back_as_it_was_written(Type kind)
    {
        // Three rows by two columns leave room for a kind that spans several cells, such as the
        // three-cell StreetLight; a block that reached past the edge would be refused on reading.
        var level = BoardText.Level(". . / . . / . .");
        var block = Sample(kind);
        block.PlaceOnGrid(null, level.StartingBlocks, 0, 0, false);

        var text = LevelFile.Write(level);
        var read = LevelFile.Read(text);
        // An egg makes its own child, so that one alone has a new identity.
        if (block is EggChick { Child: { } written } && read.StartingBlocks[0, 0].Child is { } made)
            made.Guid = written.Guid;

        // Equal text alone is not enough: a property that the writer leaves out would be missing
        // from both texts. The next check therefore compares the property values of the live
        // blocks, down through their children.
        Assert.Equal(text, LevelFile.Write(read));
        Assert.Equal(Describe(block), Describe(read.StartingBlocks[0, 0]));

        static string Describe(Block block) => block.Report + string.Concat(
            block.GetType().GetProperties().Select(property => property.GetValue(block) switch
            {
                Block child => $" ({Describe(child)})",
                Goal goal => $" {goal.Key}:{goal.Required}",
                var value => $" {property.Name}={value}",
            }));
    }

    [Fact]
    public void A_level_is_written_with_an_item_to_a_line()
    {
        var level = BoardText.Level("Sand>IceShield>R .", ("Ice", 1));
        level.PowerBlockDropTable = "Default";
        level.ShapeDropSettings.SeededShapesList.Add(new("TwoByTwo", Rotation.CW));
        // Blocks get random identities, which would make the text differ from run to run, so they
        // are blanked through all three layers of the covered cell.
        foreach (var block in level.StartingBlocks.SelectMany(cell => cell.ThisAndChildren()))
            block.Guid = Guid.Empty;

        // Four dollar signs make four braces the mark of an interpolation, because the nested
        // children end in three literal braces. The line endings are normalised since the literal
        // takes them from the source file, while the writer must produce \n everywhere.
        Assert.Equal(
            $$$$"""
            {
              "Rows": 1,
              "Columns": 2,
              "ShelfSize": 3,
              "StartingBlocks": {
                "data": [
                  {"$type":"{{{{Kinds}}}}SandBlock","Guid":"{{{{Guid.Empty}}}}","Layer":"Overlay","HasChild":true,"Child":{"$type":"{{{{Kinds}}}}IceShield","Guid":"{{{{Guid.Empty}}}}","Health":2,"Layer":"Obstacle","HasChild":true,"Child":{"$type":"{{{{Kinds}}}}Standard","Guid":"{{{{Guid.Empty}}}}","BlockColor":"Red","Layer":"Obstacle","HasChild":false,"Child":null}}},
                  {"$type":"{{{{Kinds}}}}Empty","Guid":"{{{{Guid.Empty}}}}","Layer":"Obstacle","HasChild":false,"Child":null}
                ],
                "Width": 2,
                "Height": 1
              },
              "TotalMoves": 99,
              "Goals": [
                {"Key":"Ice","Required":1}
              ],
              "ScoreGoal": 0,
              "DynamicGoals": [],
              "ShapeDropTable": "Default",
              "PowerBlockDropTable": "Default",
              "StandardBlockColorDropTable": "Default",
              "ShapeDropSettings": {
                "DisableStarBlocksDrops": false,
                "OnlyDropRequiredStarBlocks": true,
                "SeededShapesList": [
                  {"Id":"TwoByTwo","Rotation":"CW"}
                ]
              },
              "LevelType": "Default",
              "HardcodedSeed": "test",
              "FUEKey": null
            }

            """.ReplaceLineEndings("\n"),
            LevelFile.Write(level));

        (level.LevelType, level.EnsureNumberOfCoins) = (LevelType.CoinSpawn, 12);
        // The text above has no EnsureNumberOfCoins because its level type is Default. With
        // CoinSpawn the member must be written, or the 12 would be lost here.
        Assert.Equal(12, LevelFile.Read(LevelFile.Write(level)).EnsureNumberOfCoins);
    }

    /// <summary>
    /// A name may carry an assembly after a comma, which is ignored, or an extra Block at its end:
    /// GemBlock leads to Gem, and OysterBlockBlock to OysterBlock.
    /// </summary>
    [Theory]
    [InlineData("CrossingBlock", typeof(PenguinBlock))]
    [InlineData("GreenOysterBlock", typeof(DoubleOysterBlock))]
    [InlineData("CementShield", typeof(EggChick))]
    [InlineData("GemBlock, Some.Assembly", typeof(Gem))]
    [InlineData("OysterBlockBlock", typeof(OysterBlock))]
    public void A_kind_also_reads_under_its_other_names(string name, Type kind) =>
        Assert.IsType(kind, LevelFile.Read(OneCell($"{{'$type':'@{name}'}}")).StartingBlocks[0, 0]);

    [Fact]
    public void What_is_left_out_gets_a_default_and_what_cannot_be_set_is_passed_over()
    {
        // The lower-case 'rows' is accepted because nothing else in the document bears that name
        // in another case; beside a second spelling, as with 'totalMoves' below, the level is
        // refused.
        var level = LevelFile.Read(Document("""
            {'rows':1,'Columns':3,'Goals':null,'ScoreGoal':10,'TotalMoves':1,'Unknown':[1],'StartingBlocks':{'Width':3,'Height':1,'data':[
              {'$type':'@SandBlock','Guid':'11111111-1111-1111-1111-111111111111','Layer':'None','HasChild':true,'Child':null},
              {'$type':'@EggChick','Guid':'11111111-1111-1111-1111-111111111111','Health':1,'Child':{'$type':'@Gem'}},
              {'$type':'@Filler','HasValidParent':true,'Parent':{'$type':'@PizzaBlock'}}]}}
            """));

        Assert.Equal((3, "Default", ""), (level.ShelfSize, level.ShapeDropTable, level.HardcodedSeed));
        Assert.Empty(level.Goals);
        Assert.True(level.ShapeDropSettings.OnlyDropRequiredStarBlocks);

        var (sand, egg) = (level.StartingBlocks[0, 0], Assert.IsType<EggChick>(level.StartingBlocks[0, 1]));
        Assert.IsType<Empty>(sand.Child);
        // An egg sets its own health and child, so the 1 and the Gem in the file have no effect.
        Assert.Equal((3, false), (egg.Health, egg.HasChild));
        Assert.Equal(new Guid("11111111-1111-1111-1111-111111111111"), sand.Guid);
        // Both blocks carry the same Guid in the file. The first keeps it and the second gets
        // another, so that identities stay distinct within a level.
        Assert.NotEqual(sand.Guid, egg.Guid);
    }

    /// <summary>
    /// A cell's text goes into the data array as it stands, so a case can pass two cells at once.
    /// The size 65536 x 65536 is 2^32, which wraps to 0 in 32-bit arithmetic and would then seem to
    /// match an empty list of cells. Type names, unlike member names, must match in case, and a
    /// name that is not a block kind is refused.
    /// </summary>
    [Theory]
    [InlineData("null", "", "holds no block")]
    [InlineData("{}", "", "Could not create")]
    [InlineData("{'$type':'@standard'}", "", "standard")]
    [InlineData("{'$type':'@PowerBlock'}", "", "PowerBlock")]
    [InlineData("{'$type':'System.IO.FileInfo, System.IO.FileSystem','fileName':'x'}", "", "System.IO.FileInfo")]
    [InlineData("{'$type':'@PizzaBlock'}", "", "PizzaBlock at 0,0 reaches past the edge")]
    [InlineData("{'$type':'@SandBlock','Child':{'$type':'@NestBlock'}}", "", "NestBlock at 0,0 reaches past the edge")]
    [InlineData("{'$type':'@PizzaBlock','Width':0,'Height':1}", "", "size that is not positive")]
    [InlineData("{'$type':'@Standard','BlockColor':9}", "", "unknown colour")]
    [InlineData("{'$type':'@FogBlock'}", "", "no goal to wait for")]
    [InlineData("{'$type':'@StarBlock','Child':{'$type':'@MoleBlock'}}", "", "only lie on a Standard")]
    [InlineData("{'$type':'@Empty'},{'$type':'@Empty'}", "", "cannot hold 2 cells")]
    [InlineData("{'$type':'@Empty'}", ",'Rows':0", "must be from 1 to 64")]
    [InlineData("{'$type':'@Empty'}", ",'Columns':2", "StartingBlocks has 1 rows and 1 columns")]
    [InlineData("{'$type':'@Empty'}", ",'StartingBlocks':{'Width':65536,'Height':65536}", "cannot hold 0 cells")]
    [InlineData("{'$type':'@Empty'}", ",'ShelfSize':6", "ShelfSize")]
    [InlineData("{'$type':'@Empty'}", ",'ShelfSize':0", "ShelfSize")]
    [InlineData("{'$type':'@Empty'}", ",'Goals':[null]", "goal has no key")]
    [InlineData("{'$type':'@Empty'}", ",'ShapeDropSettings':{'SeededShapesList':[{}]}", "seeded shape")]
    [InlineData("{'$type':'@Empty'}", ",'LevelType':7", "LevelType")]
    [InlineData("{'$type':'@Empty'}", ",'TotalMoves':'many'", "TotalMoves")]
    [InlineData("{'$type':'@Empty'}", ",'totalMoves':1", "totalMoves")]
    public void A_bad_level_is_refused_with_the_reason(string cell, string members, string reason)
    {
        Assert.False(LevelFile.TryRead(OneCell(cell, members), out _, out var problem));
        Assert.Contains(reason, problem);
    }

    /// <summary>
    /// A null problem marks a level that must load. In the fourth case the Pizza at 0,1 covers
    /// columns 1 and 2 of rows 0 and 1, and the one at 1,0 covers columns 0 and 1 of rows 1 and 2,
    /// so they meet at 1,1. The last three cases have no fixed goal but may start, thanks to a
    /// dynamic goal, a score goal or the level type.
    /// </summary>
    [Theory]
    [InlineData("Pizza + / + Gem", "", "The PizzaBlock at 0,0 lies over the Gem at 1,1.")]
    [InlineData("Pizza Sand>R / + +", "", "The PizzaBlock at 0,0 lies over the SandBlock at 0,1.")]
    [InlineData("Pizza Pizza + / + + +", "", "The PizzaBlock at 0,0 lies over the PizzaBlock at 0,1.")]
    [InlineData(". Pizza + / Pizza + + / + + .", "", "The PizzaBlock at 1,0 shares the cell at 1,1 with the PizzaBlock at 0,1.")]
    [InlineData("R .", ",'TotalMoves':0", "TotalMoves must be at least 1, but is 0.")]
    [InlineData("R .", ",'Goals':[]", "The level is won before its first move: no goal asks for anything.")]
    [InlineData("R .", ",'Goals':[{'Key':'Red','Required':0}]", "won before its first move")]
    [InlineData("Sand>R .", ",'Goals':[],'DynamicGoals':['Sand']", null)]
    [InlineData("R .", ",'Goals':[],'ScoreGoal':50", null)]
    [InlineData("R .", ",'Goals':[],'LevelType':'CollectCoinBlocks'", null)]
    public void A_level_that_spawns_wrong_or_ends_at_its_start_is_refused(string board, string members, string? problem)
    {
        var document = JObject.Parse(LevelFile.Write(BoardText.Level(board, ("Red", 1))));
        // Merging joins arrays by default, so 'Goals':[] would leave the Red goal in place;
        // Replace lets the empty list win.
        document.Merge(JObject.Parse(Document("{" + members.TrimStart(',') + "}")), new() { MergeArrayHandling = MergeArrayHandling.Replace });

        Assert.Equal(problem is null, LevelFile.TryRead(document.ToString(), out _, out var found));
        Assert.Contains(problem ?? "", found ?? "");
    }

    [Fact]
    public void A_multi_cell_block_may_lie_over_free_cells_and_covered_fillers()
    {
        var level = BoardText.Level("Pizza + / + +", ("Pizza", 1));
        level.StartingBlocks[1, 0] = new Empty();
        // The filler is cloned so that the cobweb covers a copy and not the very block it
        // replaces.
        level.StartingBlocks.TryPaint(new CobwebBlock(level.StartingBlocks[0, 1].Clone()), 0, 1);

        Assert.Equal("Pizza Cobweb>+\n. +", BoardText.Write(LevelFile.Read(LevelFile.Write(level)).StartingBlocks));
    }

    [Fact]
    public void One_block_written_once_and_named_again_by_reference_is_refused()
    {
        // With '$id' and '$ref' the JSON reader can put one object into two cells, and a hit on
        // one would then change the other.
        var text = Document("""
            {'Rows':1,'Columns':2,'TotalMoves':5,'Goals':[{'Key':'Sand','Required':2}],'StartingBlocks':{'Width':2,'Height':1,'data':[
              {'$id':'1','$type':'@SandBlock','Child':{'$type':'@Standard'}},{'$ref':'1'}]}}
            """);

        Assert.False(LevelFile.TryRead(text, out _, out var problem));
        Assert.Equal("The SandBlock at 0,1 repeats a block that stands elsewhere; each cell needs a block of its own.", problem);
    }

    [Theory]
    [InlineData(1, 64, true)]
    [InlineData(64, 1, true)]
    [InlineData(1, 65, false)]
    [InlineData(65, 2, false)]
    public void A_board_reads_only_up_to_the_size_that_the_shelf_search_holds(int rows, int columns, bool reads)
    {
        // Writing does not check the size, so an oversized board can be put into text and left for
        // the reader to refuse.
        var text = LevelFile.Write(BoardText.Level(BoardText.Free(rows, columns)));

        Assert.Equal(reads, LevelFile.TryRead(text, out _, out var problem));
        Assert.Equal(reads ? null : $"Rows and Columns must be from 1 to 64, but are {rows} and {columns}.", problem);
    }

    [Fact]
    public void A_damaged_file_is_refused_or_read_and_never_throws()
    {
        var text = LevelFile.Write(BoardText.Level("Fog(Red:3)>Sand>Pizza + Star(Coin)>G / + + RowClear(Blue:2)", ("Pizza", 1)));
        // The text ends with a closing brace and a newline. Cutting at least two characters always
        // removes that brace, so no sampled length leaves a complete document.
        Gen.Int[0, text.Length - 2].Sample(length => !LevelFile.TryRead(text[..length], out _, out _), threads: 1);

        string[] strangers = ["null", "-1", "1e99", "99999999999999999999999", "''", "[]", "[null]", "{}", "true", "{'$ref':'1'}"];
        // Properties are left out because a bare value cannot take the place of a name and value
        // pair; the values inside them are counted.
        var places = JObject.Parse(text).Descendants().Count(token => token is not JProperty);
        for (var place = 0; place < places; place++)
        {
            foreach (var stranger in strangers)
            {
                // Replace alters the document, so it is parsed afresh for each stranger; the place
                // then finds the same token every time.
                var document = JObject.Parse(text);
                document.Descendants().Where(token => token is not JProperty).ElementAt(place).Replace(JToken.Parse(stranger));
                // Either answer from TryRead is fine here, but a level that was accepted must also
                // survive being written and read again. A thrown exception is what fails the test.
                if (LevelFile.TryRead(document.ToString(), out var level, out _))
                    LevelFile.Read(LevelFile.Write(level));
            }
        }
    }

    /// <summary>
    /// Both characters are replaced wherever they occur, so test text cannot use an apostrophe or
    /// an @ for anything else.
    /// </summary>
    static string Document(string text) => text.Replace('\'', '"').Replace("@", Kinds);

    /// <summary>A level of one cell, whose members are replaced by those given: a file holds each member once.</summary>
    static string OneCell(string cell, string members = "")
    {
        var level = JObject.Parse(Document($"{{'Rows':1,'Columns':1,'TotalMoves':5,'Goals':[{{'Key':'Red','Required':1}}],'StartingBlocks':{{'data':[{cell}],'Width':1,'Height':1}}}}"));
        // Assigning by name overwrites a member of exactly that spelling and adds any other, which
        // is how 'totalMoves' comes to stand beside 'TotalMoves'.
        foreach (var member in JObject.Parse(Document("{" + members.TrimStart(',') + "}")).Properties())
            level[member.Name] = member.Value;
        return level.ToString();
    }
}

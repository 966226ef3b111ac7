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

    [Fact]
    public void There_are_48_kinds() => Assert.Equal(48, BlockKinds.All.Count);

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void Every_kind_reads_back_as_it_was_written(Type kind)
    {
        var level = BoardText.Level(". . / . . / . .");
        var block = Sample(kind);
        block.PlaceOnGrid(null, level.StartingBlocks, 0, 0, false);

        var text = LevelFile.Write(level);
        var read = LevelFile.Read(text);
        // An egg makes its own child, so that one alone has a new identity.
        if (block is EggChick { Child: { } written } && read.StartingBlocks[0, 0].Child is { } made)
            made.Guid = written.Guid;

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
        foreach (var block in level.StartingBlocks.SelectMany(cell => cell.ThisAndChildren()))
            block.Guid = Guid.Empty;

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
        Assert.Equal(12, LevelFile.Read(LevelFile.Write(level)).EnsureNumberOfCoins);
    }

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
        var level = LevelFile.Read(Document("""
            {'rows':1,'Columns':3,'Goals':null,'Unknown':[1],'StartingBlocks':{'Width':3,'Height':1,'data':[
              {'$type':'@SandBlock','Guid':'11111111-1111-1111-1111-111111111111','Layer':'None','HasChild':true,'Child':null},
              {'$type':'@EggChick','Guid':'11111111-1111-1111-1111-111111111111','Health':1,'Child':{'$type':'@Gem'}},
              {'$type':'@Filler','HasValidParent':true,'Parent':{'$type':'@PizzaBlock'}}]}}
            """));

        Assert.Equal((3, "Default", ""), (level.ShelfSize, level.ShapeDropTable, level.HardcodedSeed));
        Assert.Empty(level.Goals);
        Assert.True(level.ShapeDropSettings.OnlyDropRequiredStarBlocks);

        var (sand, egg) = (level.StartingBlocks[0, 0], Assert.IsType<EggChick>(level.StartingBlocks[0, 1]));
        Assert.IsType<Empty>(sand.Child);
        Assert.Equal((3, false), (egg.Health, egg.HasChild));
        Assert.Equal(new Guid("11111111-1111-1111-1111-111111111111"), sand.Guid);
        Assert.NotEqual(sand.Guid, egg.Guid);
    }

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
    [InlineData("{'$type':'@Empty'}", ",'Rows':0", "must be positive")]
    [InlineData("{'$type':'@Empty'}", ",'Columns':2", "StartingBlocks has 1 rows and 1 columns")]
    [InlineData("{'$type':'@Empty'}", ",'StartingBlocks':{'Width':65536,'Height':65536}", "cannot hold 0 cells")]
    [InlineData("{'$type':'@Empty'}", ",'ShelfSize':6", "ShelfSize")]
    [InlineData("{'$type':'@Empty'}", ",'ShelfSize':0", "ShelfSize")]
    [InlineData("{'$type':'@Empty'}", ",'Goals':[null]", "goal has no key")]
    [InlineData("{'$type':'@Empty'}", ",'ShapeDropSettings':{'SeededShapesList':[{}]}", "seeded shape")]
    [InlineData("{'$type':'@Empty'}", ",'LevelType':7", "LevelType")]
    [InlineData("{'$type':'@Empty'}", ",'TotalMoves':'many'", "TotalMoves")]
    public void A_bad_level_is_refused_with_the_reason(string cell, string members, string reason)
    {
        Assert.False(LevelFile.TryRead(OneCell(cell, members), out _, out var problem));
        Assert.Contains(reason, problem);
    }

    [Fact]
    public void A_damaged_file_is_refused_or_read_and_never_throws()
    {
        var text = LevelFile.Write(BoardText.Level("Fog(Red:3)>Sand>Pizza + Star(Coin)>G / + + RowClear(Blue:2)", ("Pizza", 1)));
        Gen.Int[0, text.Length - 2].Sample(length => !LevelFile.TryRead(text[..length], out _, out _), threads: 1);

        string[] strangers = ["null", "-1", "1e99", "99999999999999999999999", "''", "[]", "[null]", "{}", "true", "{'$ref':'1'}"];
        var places = JObject.Parse(text).Descendants().Count(token => token is not JProperty);
        for (var place = 0; place < places; place++)
        {
            foreach (var stranger in strangers)
            {
                var document = JObject.Parse(text);
                document.Descendants().Where(token => token is not JProperty).ElementAt(place).Replace(JToken.Parse(stranger));
                if (LevelFile.TryRead(document.ToString(), out var level, out _))
                    LevelFile.Read(LevelFile.Write(level));
            }
        }
    }

    static string Document(string text) => text.Replace('\'', '"').Replace("@", Kinds);

    static string OneCell(string cell, string members = "") =>
        Document($"{{'Rows':1,'Columns':1,'StartingBlocks':{{'data':[{cell}],'Width':1,'Height':1}}{members}}}");
}

/*
 * Checks that the views of special blocks show what their blocks do: the look, the hit states, the
 * effects and flights, the counters and the reported events. Most tests put a kind on a small
 * board by its text name, hit it and read the view's conditions, animation or shown text. Effects
 * are spawned outside the cells, under the HUD's top canvas, so tests look for them there or among
 * all shown nodes. Many results come only after some frames, which is why hits are followed by
 * steps or waits.
 */
namespace Quenbry.Tests.Board.View;

public class KindViewTests
{
    [Fact]
    public void NoTwoKindsShareTheirLook()
    {
        using var level = LevelFixture.Start(". . / . .");
        var views = BlockKinds.All
            .Except([typeof(Empty), typeof(Filler), typeof(Standard), typeof(StarBlock)])
            .Select(kind => BoardText.NameOf(kind) + (typeof(IWaitsForGoal).IsAssignableFrom(kind) ? "(Red:1)" : ""))
            .Select(name => level.Controller.BlockSpawner.InstantiateBlock(BoardText.ReadBlock(name), _ => level.Controller.Node));

        // Skeleton data is compared rather than views, since two views always differ. ToList
        // spawns them once, as the query is lazy.
        Assert.Distinct(views.Select(view => Assert.IsAssignableFrom<KindBlockComponent>(view).Skeleton.Data).ToList());
    }

    [Fact]
    public void ARocketThatLandsByTheWindowsEdgeBurstsWithinTheWindow()
    {
        // As wide a board as a level has, with the rocket's one target in the last column.
        using var level = LevelFixture.Start(". . . . . . . . / . . . . . . . Gem / . . . . . . . . / R B . P TargetClear Y R B", ("Gem", 2));
        level.SetShelf("G", "B");
        level.Wait(1);
        // Fills the one gap in row 3, and the clear of that row sets off the TargetClear block.
        level.Drop(slot: 0, row: 3, column: 2);

        var ring = Art.Sprite("fx/ring");
        // Remembers the bursts already seen, so that each is measured once, when it first shows.
        var rings = new HashSet<ParticleSystem>();
        level.Session.StepUntil(() =>
        {
            foreach (var burst in HeadlessHost.AllShown<ParticleSystem>().Where(system => system.Sprite == ring && rings.Add(system)))
            {
                // The ring's picture draws its outer edge a little inside its square.
                var reach = burst.Size.Max * (117 + 10 / 2f) / 256 * burst.Node.WorldScale.X;
                // World x is 0 in the middle of the window, so the ring's centre distance plus its
                // reach may be at most half the width.
                Assert.InRange(MathF.Abs(burst.Node.WorldCenter.X) + reach, 0, Screen.Size.X / 2);
            }

            // Requires a ring to have been seen as well as gone, so the wait cannot end before the
            // rocket has burst.
            return rings.Count > 0 && !HeadlessHost.AllShown<ParticleSystem>().Any(system => system.Sprite == ring);
        }, what: "the rocket's burst");
    }

    [Theory]
    [InlineData("IceShield>R", "IsCracked")]
    [InlineData("EggChick", "IsCracked", "IsShattered")]
    [InlineData("Pizza", "IsMatched1", "IsMatched2", "IsMatched3")]
    [InlineData("StreetLight", "IsRed", "IsYellow")]
    [InlineData("VendingMachine", "IsMatched1", "IsMatched2")]
    [InlineData("TreasureChest", "IsMatched1", "IsMatched2")]
    [InlineData("Nest", "IsMatched")]
    [InlineData("Mole(false)", "IsUp")]
    [InlineData("DoubleOyster(true)", "IsOpen1Pearl")]
    public void EachHitShowsTheNextStateAndTheLastOneClears(string kind, params string[] states)
    {
        using var level = LevelFixture.Start($"{kind} . . . / . . . . / . . . . / . . . .");
        var view = (KindBlockComponent)level.Cell(0, 0).BlockComponentInstanceHeld!;
        Assert.DoesNotContain(states, view.GetCondition);
        List<string> clips = [view.Skeleton.Current.Animation.Name];

        foreach (var state in states)
        {
            level.Hit(0, 0);
            // Exactly one of the states may hold after a hit, so the one before it must have been
            // left.
            Assert.Equal([state], states.Where(view.GetCondition));
            clips.Add(view.Skeleton.Current.Animation.Name);
        }

        // The clip shown before the first hit is included, so Pizza has to show four different
        // ones.
        Assert.Distinct(clips);
        level.Hit(0, 0);
        Assert.False(view.IsAlive);
    }

    /// <summary>
    /// Rows grow downward, so -3 rows is a jump up. Equal distances, as in 2 and -2, count as
    /// sideways, and a distance of 2 is small where 3 is large.
    /// </summary>
    [Theory]
    [InlineData(2, -2, "TriggerJumpRightSmall", 0.47f)]
    [InlineData(0, -3, "TriggerJumpUpLarge", 0.83f)]
    [InlineData(0, 2, "TriggerJumpDownSmall", 0.3f)]
    [InlineData(-3, 1, "TriggerJumpLeftLarge", 0.73f)]
    public void AFrogJumpsAlongItsLongerAxis(int columns, int rows, string trigger, float seconds) =>
        Assert.Equal((trigger, seconds), FrogBlockComponent.JumpFor(columns, rows));

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)] // the hit that meets the goal
    public void ACollectorsHitCountsWhenItsItemLands(int required, bool flies)
    {
        // The red goal stays open, so meeting the Mailbox goal does not win the level during the
        // test.
        using var level = LevelFixture.Start("Mailbox . / . .", ("Mailbox", required), ("Red", 9));

        level.Controller.ExecuteCommand(new MatchCellsCommand(level.Cell(0, 0), UpdateSource.Booster, delay: false));
        // Short enough to catch the item in flight. With 2 required the count is still 0 then;
        // with 1 required nothing flies and the hit is counted at once.
        level.Wait(0.2f);
        Assert.Equal((flies, flies ? 0 : 1), (HeadlessHost.IsShown<Doober>(), (int)level.Counts("Mailbox")[0]));

        level.Wait(1);
        Assert.Equal([1], level.Counts("Mailbox"));
    }

    [Theory]
    [InlineData("B", "StandardBlockClear")]
    [InlineData("IceShield>B", "StandardBlockClear")]
    [InlineData("Star(Star)>B", "StandardBlockClear", "QuenBry")]
    [InlineData("PlusClear", "PlusClear")]
    [InlineData("Sweep", "BlockSweep")]
    [InlineData("TargetClear", "BlockTargetClear")]
    [InlineData("GapFill", "GapFill")]
    public void AClearIsReportedOnceOnTheBus(string kind, params string[] targets)
    {
        using var level = LevelFixture.Start($"{kind} . / . .");
        List<string> reported = [];
        // Both kinds of event go into one list, so the order between a clear and a collected star
        // is checked too.
        GameEngine.SystemEvents.AddListener("SystemEvents.BaseGetEvent", e => reported.Add(((BaseGetEvent)e).TargetId));
        GameEngine.SystemEvents.AddListener("SystemEvents.BaseUseEvent", e => reported.Add(((BaseUseEvent)e).TargetId));

        // A covered block takes more than one hit, yet its clear may be reported only once.
        while (level[0, 0] is not Empty)
            level.Hit(0, 0);

        // Score is reported on the same bus and is left out of the comparison.
        Assert.Equal(targets, reported.Where(target => target != StatKeyUtils.SCORE));
    }

    [Fact]
    public void ATriggerRaisedInTwoFramesRunningIsSeenInBoth()
    {
        using var level = LevelFixture.Start("Diamond . / . .");
        var cell = level.Cell(0, 0);
        var view = cell.BlockComponentInstanceHeld!;
        cell.StartRoutine(HitAsAWaveDoes());

        // The query is lazy: the three steps run when ToList reads it below, after the routine has
        // been started.
        var seen = Enumerable.Range(0, 3).Select(_ =>
        {
            level.Session.Step();
            return view.GetCondition("TriggerDeflect");
        });

        Assert.Equal([true, true, false], seen.ToList());

        System.Collections.IEnumerator HitAsAWaveDoes()
        {
            for (var ring = 0; ring < 2; ring++)
            {
                // Waiting before each hit puts them in two successive frames. The third frame has
                // no hit, so the trigger must be down again.
                yield return null;
                view.Match(level.Controller, view.Block, new(cell, new CellMatch(0, 0), UpdateSource.Obstacle, 0, null));
            }
        }
    }

    [Fact]
    public void AnAnimationSpawnsTheEffectThatItNames()
    {
        using var level = LevelFixture.Start("IceShield>R . / . .");
        var effects = level.Controller.InGameHUD.TopCanvasRect;
        Assert.Empty(effects.Children);

        level.Hit(0, 0);
        level.Wait(0.1f);

        // Single also proves that one hit spawned no more than one effect, and it must sit on the
        // cell that was hit.
        Assert.True(Vector2.Distance(level.Cell(0, 0).Node.WorldCenter, Assert.Single(effects.Children).WorldCenter) < 0.1f);
    }

    [Fact]
    public void FogAndLineClearsCountDownWhatTheyWaitFor()
    {
        using var level = LevelFixture.Start("Fog(Red:3) RowClear(Blue:7) . / R . .");

        // One red block takes the fog from 3 to 2, while the line clear waits for blue and must
        // stay at 7.
        level.Hit(1, 0);

        Assert.True(HeadlessHost.ShowsText("2", level.Cell(0, 0).BlockComponentInstanceHeld));
        Assert.True(HeadlessHost.ShowsText("7", level.Cell(0, 1).BlockComponentInstanceHeld));
    }

    [Fact]
    public void SlotsEndTheirSpinOnTheRolledNumber()
    {
        using var level = LevelFixture.Start("Slots . / . .");
        var view = (SlotsBlockComponent)level.Cell(0, 0).BlockComponentInstanceHeld!;

        // The block is held from before the hit, so the number can still be compared after the hit
        // that takes it off the board.
        while (level[0, 0] is SlotsBlock slots)
        {
            level.Hit(0, 0);
            level.Wait(0.4f);
            Assert.Equal($"{slots.DisplayedValue}", view.ShownValue);
        }
    }

    [Fact]
    public void EffectsAndFlightsLeaveNothingBehind()
    {
        using var level = LevelFixture.Start(
            "PlusClear Sweep TargetClear GapFill AllClear Star(Coin)>R . / IceShield>R Diamond Nest + Mailbox Gem . / . . . . . . .", ("Mailbox", 30));

        // Fills the gap at the end of row 0 and so sets off the power blocks and the star
        // together. The Mailbox goal of 30 keeps the level from being won meanwhile.
        level.Play("G", row: 0, column: 6);
        // Time for the effects and flights to finish before the canvas is checked.
        level.Wait(2);

        Assert.Empty(level.Controller.InGameHUD.TopCanvasRect.Children);
    }
}

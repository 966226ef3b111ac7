/*
 * Plays block skeletons frame by frame and checks that their transition tables lead where the
 * rules need them to. A scripted view stands in for a real block: the test sets which conditions
 * hold, steps the game session and reads the animation, events and completions that result. The
 * views advance only when the session steps, so they must be made before it does.
 */
namespace Quenbry.Tests.Board.View;

/// <summary>The rules wait for these animations, so a gap in a shipped table would stall a level.</summary>
public sealed class BlockSkeletonTests : IDisposable
{
    const string Folder = "art/blocks/";
    /// <summary>
    /// A clear has to complete within this many frames, counted from the one in which its condition
    /// is first seen.
    /// </summary>
    const int LongestClearInFrames = 36;

    static readonly string[] WaitingKinds =
    [
        "beehive", "bookshelf", "boombox", "cobweb", "double_oyster", "duck", "egg_chick", "fish", "frog", "mailbox", "mole", "nest",
        "note", "oyster", "penguin", "pizza", "red_frog", "sand", "soda_can", "street_light", "treasure_chest", "vending_machine",
    ];

    readonly GameSession game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryWaitingKindClearsFromEveryStateWhateverElseHolds()
    {
        // All conditions the table names hold at once together with IsClearing, so a transition
        // that wins over the clear, or a state with no way to it, shows up as a missing
        // completion.
        var views = (
            from kind in WaitingKinds
            let everything = Table(kind).Transitions.Select(transition => transition.Condition ?? "")
            from state in States(kind)
            select (kind, state, View: Show(kind, state, [.. everything, "IsClearing"]))).ToList();

        game.Step(LongestClearInFrames);

        // None would leave the rules waiting and two would mean that the clear ran again. The
        // query yields the failing pairs, so the assertion prints them by name.
        Assert.Empty(
            from each in views
            where each.View.Completions.Count(name => name is "Clear" or "ClearLeft" or "ClearRight") != 1
            select $"{each.kind} from {each.state}");
    }

    [Fact]
    public void AFrogTakesOffOnceForEachTriggerInEveryState()
    {
        var views = (
            from direction in new[] { "Up", "Down", "Left", "Right" }
            from size in new[] { "Small", "Large" }
            from state in States("red_frog")
            select Show("red_frog", state, $"TriggerJump{direction}{size}")).ToList();

        // The trigger holds for a single frame and is then withdrawn. The 30 frames after it give
        // a jump time to play out and would reveal a second one.
        game.Step(1);
        views.ForEach(view => view.Conditions = []);
        game.Step(30);

        Assert.All(views, view => Assert.Single(view.Events, "Jump"));
    }

    /// <param name="steps">Each is the conditions that hold for one frame, a colon, and the animation that must then play.</param>
    [Theory]
    [InlineData("pizza", "IsMatched1:Matched1 IsMatched1:Matched1 IsMatched3:Matched3")]
    [InlineData("egg_chick", "IsCracked:Cracked IsShattered:Shattered IsShattered:Shattered")]
    [InlineData("mole", "IsDown:Idle IsUp:Up IsDown:Down IsUp:Up")]
    [InlineData("duck", ":Idle IsWalking:SetOff IsStanding:Idle")]
    [InlineData("fish", "IsLeft:Left IsLeft,TriggerSwimLeft:SwimLeft IsRight:Idle IsLeft:Left IsClearing:ClearLeft")]
    [InlineData("oyster", "IsClosed,TriggerDeflect:Deflect IsOpen:Open IsClosed:Close IsClosed,TriggerDeflect:Deflect")]
    [InlineData("double_oyster", "IsOpen2Pearl:Open2 TriggerMatch,IsOpen1Pearl:Take IsClosed:Close1 IsClosed,TriggerDeflect:Deflect1 IsOpen1Pearl:Open1")]
    [InlineData("double_oyster", "IsClosed:Idle TriggerDeflect,IsOpen1Pearl:Take IsOpen1Pearl:Take")]
    public void AKindShowsItsState(string kind, string steps)
    {
        var view = new ScriptedSkeletonView(new SkeletonGraphic(Folder + kind));
        foreach (var step in steps.Split(' ').Select(step => step.Split(':')))
        {
            // "IsLeft,TriggerSwimLeft:SwimLeft" sets two conditions and expects SwimLeft after one
            // frame. The view is kept between steps, so each result also depends on the animation
            // reached before it.
            view.Conditions = step[0].Split(',');
            game.Step(1);
            Assert.Equal(step[1], view.Animation);
        }
    }

    [Fact]
    public void EverySkeletonDrawsClearsToNothingAndAsksOnlyForKnownSounds()
    {
        // A key counts as a skeleton only if both a sprite and skeleton data load under it.
        var skeletons = Catalogue.Keys
            .Where(key => key.StartsWith(Folder) && Catalogue.TryLoad<Sprite>(key, out _) && Catalogue.TryLoad<SkeletonData>(key, out _))
            .Select(key => Scenes.Add(new SkeletonGraphic(key, "Clear")))
            .ToList();

        // Taken before the clear advances, while there is still something to draw.
        game.Screenshot(Path.Join(game.DataFolder, "skeletons.png"));
        game.Step(LongestClearInFrames);

        Assert.All(skeletons, skeleton => Assert.Equal(0, skeleton.PoseOf("root").Opacity));
        // The text of a PlayAudio event is the key of its sound, so a misspelt one is found here
        // without playing the clip.
        Assert.All(
            skeletons.SelectMany(skeleton => skeleton.Data.Clips).SelectMany(clip => clip.Events).Where(e => e.Name == "PlayAudio"),
            e => Assert.NotNull(GameEngine.GetVo<AudioManifestVO>(e.Text)));
    }

    static TransitionTable Table(string kind) => TransitionTable.Of(Catalogue.Load<SkeletonData>(Folder + kind));

    /// <summary>
    /// Idle is added by hand because a table need not have a transition that leads back to it, and
    /// Distinct drops the double when it has.
    /// </summary>
    static IEnumerable<string> States(string kind) =>
        Table(kind).Transitions.SelectMany(transition => transition.NextAnimations).Prepend("Idle").Distinct();

    static ScriptedSkeletonView Show(string kind, string state, params string[] conditions) =>
        new(new SkeletonGraphic(Folder + kind, state)) { Conditions = conditions };
}

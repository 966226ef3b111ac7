using Quenbry.Tests.Engine;

namespace Quenbry.Tests.Board.View;

public sealed class SkeletonPlayerTests : IDisposable
{
    readonly GameSession game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    // An always-transition goes first, and fires only once while its condition holds...
    [InlineData("""always: [{ when: "Go", to: ["A"] }], transitions: [{ from: ["Idle"], when: "Go", to: ["B"] }]""", "A", "A")]
    // ...until a transition of another kind has run.
    [InlineData("""always: [{ when: "Go", to: ["A"] }], transitions: [{ from: ["A"], exit: "OnComplete", to: ["B"] }]""", "A B A B A", "A A")]
    [InlineData("""always: [{ from: ["B"], when: "Go", to: ["A"] }], transitions: [{ when: "Stop", to: ["B"] }]""", "", "")]
    // A loop never completes.
    [InlineData("""transitions: [{ from: ["Idle"], to: ["A"] }, { from: ["A"], exit: "OnComplete", to: ["B"] }], settings: [{ animation: "A", loop: true }]""", "A", "")]
    // A random exit ignores its condition, and does not arm the next one.
    [InlineData("""transitions: [{ from: ["Idle", "A"], exit: "Random", when: "Stop", minTime: 0.1, maxTime: 0.2, to: ["A"] }]""", "A", "A")]
    public void FollowsItsTable(string table, string played, string completed)
    {
        var view = new ScriptedSkeletonView(TestSkeleton.Create(table)) { Conditions = ["Go"] };
        List<string> animations = ["Idle"];
        for (var frame = 0; frame < 80; frame++)
        {
            game.Step(1);
            if (view.Animation != animations[^1])
                animations.Add(view.Animation);
        }

        Assert.Equal((played, completed), (string.Join(' ', animations.Skip(1)), string.Join(' ', view.Completions)));
    }
}

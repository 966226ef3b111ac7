/*
 * Checks the flights of doobers: how many a batch sends, when they land, which callbacks run, and
 * how each one turns. Tests spawn through DooberService under a shared parent, step the host's
 * clock, and compare the recorded calls, so both the order and the number of callbacks matter. The
 * test class is created anew for each test, which keeps the clock and the record from carrying
 * over.
 */
namespace Quenbry.Tests.Level.Rewards;

public sealed class DooberServiceTests : IDisposable
{
    /// <summary>
    /// Holds a factory rather than a doober, so each one spawned is a new object even though the
    /// definition is shared by the tests.
    /// </summary>
    static readonly DooberDefinition Straight = new() { Doober = () => new Doober(), StartAngleRelative = true, EndAngleRelative = true };
    static readonly Vector2 Target = new(300, 0);

    /// <summary>
    /// Field initialisers run in the order written, so the host exists before the parent is added
    /// to the scene.
    /// </summary>
    readonly HeadlessHost host = new();
    readonly DooberService service = new();
    readonly SceneObject parent = Scenes.Add(new SceneObject());
    readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheTesterFliesABatchFromAPressToItsTarget()
    {
        using var level = Restarted();
        var hud = level.Controller.InGameHUD;
        hud.TopCanvasRect.Add(new DooberTester(hud, Straight, hud.GoalArea) { Amount = 3 }.Stretch());

        level.Session.Click(Vector2.Zero);
        level.Wait(0.95f);

        var flying = HeadlessHost.AllShown<Doober>().ToList();
        Assert.Equal(3, flying.Count);
        Assert.All(flying, doober => Assert.InRange(Vector2.Distance(doober.Node.WorldPosition, hud.GoalsPosition), 0, 150));

        LevelFixture Restarted()
        {
            // The level brings its own host, so the bare one is closed first. Dispose closes it
            // again after the test and must put up with that.
            host.Dispose();
            return LevelFixture.Start(BoardText.Free(3, 3));
        }
    }

    /// <summary>
    /// The amount is held between 1 and 20. The duration is 1.01 s for one doober plus 0.15 s, the
    /// two intervals together, for each further one: five take 1.01 + 4 x 0.15 = 1.61 s.
    /// </summary>
    [Theory]
    [InlineData(-3, 1, 1.01f)]
    [InlineData(5, 5, 1.61f)]
    [InlineData(25, 20, 3.86f)]
    public void ABatchCompletesOnceAfterItsLastArrival(int amount, int flown, float seconds)
    {
        var batch = Spawn(amount);
        Assert.Equal(seconds, batch.Duration, 0.001f);

        host.StepSeconds(seconds + 0.1f);

        Assert.Equal([.. Enumerable.Repeat("arrived", flown), "complete"], calls);
        Assert.Empty(parent.Children);
    }

    [Fact]
    public void KillingABatchLetsOnlyTheDoobersInTheAirLand()
    {
        var batch = Spawn(amount: 5);
        // After two steps only the first doober has been sent. It still lands, while the other
        // four and the batch's completion never come.
        host.Step(2);

        batch.Kill();
        host.StepSeconds(3);

        Assert.Equal(["arrived"], calls);
    }

    [Fact]
    public void AReroutedDooberArrivesOnlyAtItsNewTarget()
    {
        var (flight, doober) = service.SpawnSingleDoober(Straight, parent, 0, Vector2.Zero, Target, Vector2.One, Vector2.One, () => calls.Add("old"));
        host.StepSeconds(0.5f);

        // Rerouted in mid-flight: the old arrival callback must be dropped, and the new one
        // reports where the doober really ended.
        service.RerouteDoober(doober, flight, -Target, Vector2.One, () => calls.Add($"new at {doober.Node.WorldPosition.X:0}"));
        host.StepSeconds(2);

        Assert.Equal(["new at -300"], calls);
    }

    [Theory]
    [InlineData(DooberRotationType.TowardTarget, 1, -30, 1)]
    [InlineData(DooberRotationType.TowardTarget, -1, 30, 1)]
    [InlineData(DooberRotationType.Path, 1, -30, 1)]
    [InlineData(DooberRotationType.RightFacing, -1, 0, -1)]
    [InlineData(DooberRotationType.LeftFacing, -1, 0, 1)]
    public void ADooberTurnsAsItsDefinitionSays(DooberRotationType type, int direction, float rotation, float mirroring)
    {
        // A range from 30 to 30 leaves nothing to chance. Flying left turns the sign of the
        // rotation, while the facing types do not rotate and mirror only when the flight goes
        // against their facing.
        var definition = Straight with { RotationType = type, RotationRange = (30, 30) };
        var (_, doober) = service.SpawnSingleDoober(definition, parent, 0, Vector2.Zero, Target * direction, Vector2.One, Vector2.One);

        host.StepUntil(() => !doober.IsAlive);

        Assert.Equal(rotation, doober.Node.Rotation, 0.01f);
        Assert.Equal(mirroring, doober.DirectionTransform.Scale.X);
    }

    Sequence Spawn(int amount) =>
        service.SpawnDoobers(
            Straight, "", parent, amount, spawnInterval: 0.1f, arriveInterval: 0.05f, Vector2.Zero, Target, Vector2.One, Vector2.One,
            onDooberArrived: () => calls.Add("arrived"), onSequenceComplete: () => calls.Add("complete"));
}

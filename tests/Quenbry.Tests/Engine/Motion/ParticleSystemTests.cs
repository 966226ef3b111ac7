/*
 * Checks particle counts over time and when an effect removes itself, by stepping the host at 60
 * frames per second.
 */
namespace Quenbry.Tests.Engine;

public sealed class ParticleSystemTests : IDisposable
{
    static readonly Sprite Dot = Sprite.FromSvg("dot", """<svg viewBox="0 0 8 8"/>""");

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AnEffectLivesUntilItsLastSystemHasDiedOut()
    {
        var late = new ParticleSystem(Dot) { Burst = 3, Delay = 0.5f, Lifetime = 0.5f };
        var effect = Scenes.Add(new ParticleSystem(Dot) { Burst = 20, Lifetime = 0.2f, DestroysWhenDone = true }.Containing(late));

        host.Step(1);
        Assert.Equal((20, 0), (effect.ParticleCount, late.ParticleCount));
        // Frame 46 is about 0.77 s in. The first burst died at 0.2 s, while the delayed one lives
        // from 0.5 s to 1 s and keeps the whole effect alive.
        host.Step(45);
        Assert.Equal((0, 3, true), (effect.ParticleCount, late.ParticleCount, effect.IsAlive));
        host.Step(20);
        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void AStreamKeepsItsRateAndPlaysOutWhenStopped()
    {
        var stream = Scenes.Add(new ParticleSystem(Dot) { Rate = 100, Lifetime = 0.5f });
        host.Step(120);
        // A rate of 100 per second times a life of 0.5 s keeps about 50 alive. After the stop, 15
        // frames or 0.25 s let half of them die.
        Assert.InRange(stream.ParticleCount, 48, 53);

        stream.Stop();
        host.Step(15);
        Assert.InRange(stream.ParticleCount, 23, 28);
    }
}

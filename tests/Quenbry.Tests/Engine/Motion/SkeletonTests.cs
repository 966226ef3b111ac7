/*
 * Plays the clips of TestSkeleton on the host's frames of 1/60 s and checks raised events,
 * completions and the pose of the "arm" bone.
 */
namespace Quenbry.Tests.Engine;

public sealed class SkeletonTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly SkeletonGraphic skeleton = Scenes.Add(TestSkeleton.Create());

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(false, 1, "start end done")]
    [InlineData(true, 1, "start end done start end done start")]
    [InlineData(true, 70, "start end done start end done start")]
    public void EventsAndCompletionsComeOncePerLapHoweverLongTheFrame(bool loop, int speed, string expected)
    {
        List<string> calls = [];
        skeleton.EventRaised += (_, e) => calls.Add(e.Name);
        skeleton.Completed += _ => calls.Add("done");
        skeleton.TimeScale = speed;

        skeleton.Play("A", loop);
        // Either speed covers 70/60 s of clip time, in 70 frames or in one. That is two laps of
        // 0.5 s and the start of a third, so one long frame must raise the events of all three.
        host.Step(70 / speed);

        Assert.Equal(expected, string.Join(' ', calls));
    }

    [Theory]
    [InlineData("B", 15, 0), InlineData("C", 30, 30)]
    public void AClipFadesInAndReplacesThePoseUnlessItKeepsIt(string next, float midwayX, float finalX)
    {
        skeleton.Play("A");
        host.Step(40);

        skeleton.Play(next).MixDuration = 0.2f;
        // Six frames are half of the 0.2 s mix. B has no x of its own, so x falls from 30 through
        // 15 to 0, while C keeps the 30 that A left.
        host.Step(6);
        Assert.Equal(midwayX, skeleton.PoseOf("arm").Offset.X, 1);

        host.Step(30);
        Assert.Equal(new Vector2(finalX, 10), skeleton.PoseOf("arm").Offset);
    }

    [Fact]
    public void AMisspeltBoneIsRefused() =>
        Assert.Contains("'amr'", Assert.Throws<InvalidDataException>(() => TestSkeleton.Create(moreClips: """ "D": { "amr.x": 1 } """)).Message);
}

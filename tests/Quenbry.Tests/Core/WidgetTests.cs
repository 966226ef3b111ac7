/*
 * Checks interface widgets in a headless scene: build one, change its input, step the frames or
 * the clock, then read its nodes. Changes show only after stepping, except where a test asserts
 * straight away.
 */
using static Com.Tarvosk.Utils.UI.RectTransformParentScaler;

namespace Quenbry.Tests.Core;

public class WidgetTests
{
    [Fact]
    public void A_bar_clamps_its_value_and_regrows_from_empty_after_a_drop()
    {
        using var host = new HeadlessHost();
        var bar = Scenes.Add(new ProgressBar(400, 40));

        // The jump to 2 is held at 1, and NaN must not disturb that value.
        bar.JumpTo(2);
        bar.Progress = float.NaN;
        Assert.Equal((1, 1), (bar.Progress, bar.Fill.Node.AnchorMax.X));

        bar.Progress = 0.3f;
        // A drop hides the fill at first; it then grows from empty to 0.3 instead of shrinking
        // from 1.
        Assert.False(bar.Fill.Node.Active);
        host.StepSeconds(1.1f);
        Assert.Equal((true, 0.3f, false), (bar.Fill.Node.Active, bar.Fill.Node.AnchorMax.X, bar.IsTweening));
    }

    /// <summary>
    /// A child of 100 in a parent of 200 by 300 has ratios of 2 and 3. Envelope takes the larger,
    /// Fit the smaller, Width looks at the width alone, and Shrink stops at 1.
    /// </summary>
    [Theory]
    [InlineData(ScaleMode.Envelope, MatchMode.Both, 3)]
    [InlineData(ScaleMode.Envelope, MatchMode.Width, 2)]
    [InlineData(ScaleMode.Fit, MatchMode.Both, 2)]
    [InlineData(ScaleMode.Shrink, MatchMode.Both, 1)]
    public void A_scaler_follows_its_parents_size(ScaleMode mode, MatchMode match, float scale)
    {
        using var host = new HeadlessHost();
        var child = new RectTransformParentScaler(mode, match).Sized(100);
        var parent = Scenes.Add(Group.Of(child).Sized(50));
        host.Step();

        parent.Size = new(200, 300);
        host.Step();

        Assert.Equal(new Vector2(scale), child.Node.Scale);
    }

    [Fact]
    public void An_infinity_timer_counts_down_and_reports_its_end_once()
    {
        using var game = new GameSession();
        var (sku, ends) = (GameSession.Config.BoosterAddBlockSKU, 0);
        GameSession.Inventory.RewardInfinity(sku, 150);
        var timer = Scenes.Add(new InfinityTimerView());

        timer.Init(sku, () => ends++, startTimer: true);
        // 150 seconds are two and a half minutes, shown as whole minutes.
        Assert.True(HeadlessHost.ShowsText("2m", timer));
        game.Clock.Advance(TimeSpan.FromSeconds(150));
        // Several seconds are stepped after the end, so a repeated report would be counted.
        game.StepSeconds(3);

        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_trail_follows_its_target_and_outlives_it_only_by_its_particles()
    {
        using var host = new HeadlessHost();
        var target = Scenes.Add(new SceneObject());
        var trail = Scenes.Add(new ParticleSystemAutoDestroy(new ParticleSystem(Art.Sprite("fx/sparkle")) { Rate = 30, Lifetime = 0.5f }));
        trail.Attach(target);

        target.At(100, 200);
        host.StepSeconds(1);
        target.Destroy();
        // After 0.2 seconds the particles, which live for 0.5, still keep the trail in place;
        // after 0.7 they are gone.
        host.StepSeconds(0.2f);
        Assert.Equal((true, new Vector2(100, 200)), (trail.IsAlive, trail.Node.WorldPosition));

        host.StepSeconds(0.5f);
        Assert.False(trail.IsAlive);
    }
}

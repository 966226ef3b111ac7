/*
 * Each tween joins one shared list from its constructor; Step advances those without a parent once
 * a frame, then drops the finished ones and those that a sequence has taken over and now seeks
 * itself.
 */
namespace Quenbry.Engine;

/// <summary>The tweens that the frame drives.</summary>
static class Tweens
{
    static readonly List<Tween> running = [];

    public static void Add(Tween tween) => running.Add(tween);

    public static void Step(float seconds)
    {
        // A tween made by a callback begins in the next frame.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            var tween = running[i];
            if (tween.Parent is not null)
                continue;
            try
            {
                if (tween.Owner.IsAlive)
                    tween.Advance(seconds);
                else
                    tween.Kill();
            }
            catch (Exception failure)
            {
                PlatformLog.Exception(failure);
                // A tween that threw is ended here, or it would stay active and run again next
                // frame.
                Runtime.Guard(tween, static failed => failed.Kill());
            }
        }
        // Removal waits until the loop is over, so indices hold while callbacks add or kill
        // tweens.
        running.RemoveAll(static tween => tween.Parent is not null || !tween.IsActive);
    }

    public static void Kill<T>(SceneObject owner, bool complete) where T : Tween
    {
        // The count is taken first, so tweens made by callbacks during the killing are spared.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i] is T { Parent: null } tween && tween.Owner == owner)
                tween.Kill(complete);
        }
    }

    /// <summary>
    /// Forgets the tweens without ending them: no OnKill callback runs.
    /// </summary>
    public static void Reset() => running.Clear();
}

/*
 * Render stores the end and the callback, draws once and then listens to game updates. Each update
 * redraws through the subclass's UpdateTime, and the first one after the end also swaps the
 * visible parts, stops listening and calls the callback.
 */
namespace Com.Tarvosk.Leaderboard.UI;

/// <summary>Counts down to a moment in UTC, and swaps its parts when that has passed.</summary>
public abstract class BaseCountdownTimer : BaseGameComponent
{
    protected INode[] visibleWhenActive = [], visibleWhenExpired = [];

    DateTime endTime;
    Action? expiredCallback;

    public TimeSpan TimeRemaining => Expired ? TimeSpan.Zero : endTime - Time.UtcNow;

    public bool Expired => Time.UtcNow > endTime;

    public bool Active => !Expired;

    public void Render(DateTime endTime, Action? expiredCallback)
    {
        this.endTime = endTime;
        this.expiredCallback = expiredCallback;
        UpdateVisibility();
        UpdateTime();
        AddGameUpdateListener(OnGameUpdate);
    }

    public void UpdateTimer(DateTime newEndTime) => Render(newEndTime, expiredCallback);

    public void UpdateVisibility()
    {
        visibleWhenActive.SetVisibilityForEach(Active);
        visibleWhenExpired.SetVisibilityForEach(Expired);
    }

    protected abstract void UpdateTime();

    void OnGameUpdate()
    {
        if (Expired)
        {
            UpdateVisibility();
            // Stops listening before the callback runs, so a callback that calls Render with a new
            // end keeps its fresh subscription.
            RemoveGameUpdateListener(OnGameUpdate);
            expiredCallback?.Invoke();
        }
        UpdateTime();
    }
}

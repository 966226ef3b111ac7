namespace Com.Tarvosk.Utils.Extensions;

public static class ButtonExtensions
{
    /// <summary>Makes <paramref name="action"/> the button's only click listener.</summary>
    public static void AddSingleClickListener(this Button button, Action action)
    {
        button.ClearListeners();
        button.Clicked += action;
    }
}

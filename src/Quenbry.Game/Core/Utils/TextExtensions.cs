namespace Com.Tarvosk.Utils.Extensions;

public static class TextExtensions
{
    /// <summary>Shows the number only when it differs from <paramref name="oldVal"/>, so that a per-frame caller makes no strings.</summary>
    public static bool UpdateTextIfChanged<T>(this Label textField, ref T oldVal, T newVal) where T : IBinaryInteger<T>
    {
        if (oldVal == newVal)
            return false;

        oldVal = newVal;
        textField.Text = long.CreateSaturating(newVal).FormatWithCommas();
        return true;
    }
}

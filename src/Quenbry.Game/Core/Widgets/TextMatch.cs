/*
 * Copies the target's text once when enabled, then after each change that Label.TextChanged
 * reports.
 */
namespace Com.Tarvosk.Utils.UI;

/// <summary>Keeps the label on its own object saying what another label says.</summary>
public sealed class TextMatch(Label targetText) : Component
{
    protected override void OnEnable()
    {
        Label.TextChanged += OnTextChanged;
        OnTextChanged(targetText);
    }

    protected override void OnDisable() => Label.TextChanged -= OnTextChanged;

    void OnTextChanged(Label changed)
    {
        // The event is static and brings changes of other labels too, including any raised by
        // writing to this one; they stop here.
        if (changed != targetText)
            return;

        if (Node.GetComponent<Label>() is { } own)
            own.Text = targetText.Text;
        else
            DebugHelpers.ComponentRequirement(this, DebugHelpers.Type.Warning, nameof(Label));
    }
}

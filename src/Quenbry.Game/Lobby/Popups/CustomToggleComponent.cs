/*
 * Holds the on/off state and mirrors it in the animator; a press goes through ToggleState to
 * SetState.
 */
namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>An on/off switch.</summary>
public sealed partial class CustomToggleComponent : BaseGameComponent
{
    const string Active = "Active";

    readonly Button button;
    readonly Animator animator;
    Action<CustomToggleComponent>? onStateToggled;

    public bool IsOn { get; private set; }

    /// <summary>
    /// Sets the state without a sound or a callback, so opening a popup does not count as a change.
    /// </summary>
    public void Init(bool isOn, Action<CustomToggleComponent>? onStateToggled)
    {
        IsOn = isOn;
        animator.SetBool(Active, isOn);
        this.onStateToggled = onStateToggled;
        button.AddSingleClickListener(OnToggleButtonClick);
    }

    public void OnToggleButtonClick() => ToggleState();

    public void ToggleState() => SetState(!IsOn);

    /// <summary>
    /// Setting the state it already has still plays the sound and runs the callback.
    /// </summary>
    public void SetState(bool isOn)
    {
        IsOn = isOn;
        AudioUtils.PlayClip(isOn ? AudioManifest.Button : AudioManifest.Close, isUnique: true);
        animator.SetBool(Active, isOn);
        onStateToggled?.Invoke(this);
    }
}

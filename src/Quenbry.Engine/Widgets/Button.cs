namespace Quenbry.Engine;

public enum ButtonState { Idle, Hovered, Pressed, Disabled }

/// <summary>Makes its object clickable. It has no look; a theme draws one from <see cref="State"/>.</summary>
public class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IHoverHandler
{
    /// <summary>Longer than the time between the two halves of a quick double click.</summary>
    public const float DefaultRestSeconds = 0.4f;

    bool isHovered, isHeld;
    double restingSince = double.NegativeInfinity;

    /// <summary>Raised for every click on any button, just before its own listeners.</summary>
    public static event Action<Button>? AnyClicked;

    public event Action? Clicked;

    public bool Interactable { get; set; } = true;

    /// <summary>
    /// How long the button ignores clicks after one, and after it comes on screen, so that the second half of a double
    /// click neither acts twice nor acts on whatever the first half brought up. One that comes on screen behind a gate
    /// that holds presses back (<see cref="IPressGate"/>) has rested once the gate opens. Zero for a button that answers every tap.
    /// Every button rests, not only those that spend: one that a click swaps onto the screen outside any gate has nothing
    /// else to keep the second half of that double click off it.
    /// </summary>
    public float RestSeconds { get; set; } = DefaultRestSeconds;

    /// <summary>Whether a click now would act.</summary>
    public bool IsReady => Interactable && Time.Precise - restingSince >= RestSeconds;

    /// <summary>The button's caption, if it has one.</summary>
    public Label? Label { get; set; }

    public ButtonState State =>
        !Interactable ? ButtonState.Disabled
        : !isHovered ? ButtonState.Idle
        : isHeld ? ButtonState.Pressed
        : ButtonState.Hovered;

    public void ClearListeners() => Clicked = null;

    protected override void OnEnable() => restingSince = Pointer.TakesPresses(Node) ? Time.Precise : double.NegativeInfinity;

    void IPointerDownHandler.OnPointerDown(PointerEvent e) => isHeld = true;

    void IPointerUpHandler.OnPointerUp(PointerEvent e) => isHeld = false;

    void IHoverHandler.OnHover(bool isOver) => isHovered = isOver;

    void IPointerClickHandler.OnPointerClick(PointerEvent e)
    {
        if (!IsReady)
            return;

        Rest();
        AnyClicked?.Invoke(this);
        Clicked?.Invoke();
    }

    void Rest() => restingSince = Time.Precise;
}

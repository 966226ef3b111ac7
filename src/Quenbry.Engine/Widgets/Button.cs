namespace Quenbry.Engine;

public enum ButtonState { Idle, Hovered, Pressed, Disabled }

/// <summary>Makes its object clickable. It has no look; a theme draws one from <see cref="State"/>.</summary>
public class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IHoverHandler
{
    bool isHovered, isHeld;

    /// <summary>Raised for every click on any button, just before its own listeners.</summary>
    public static event Action<Button>? AnyClicked;

    public event Action? Clicked;

    public bool Interactable { get; set; } = true;

    /// <summary>The button's caption, if it has one.</summary>
    public Label? Label { get; set; }

    public ButtonState State =>
        !Interactable ? ButtonState.Disabled
        : !isHovered ? ButtonState.Idle
        : isHeld ? ButtonState.Pressed
        : ButtonState.Hovered;

    public void ClearListeners() => Clicked = null;

    void IPointerDownHandler.OnPointerDown(PointerEvent e) => isHeld = true;

    void IPointerUpHandler.OnPointerUp(PointerEvent e) => isHeld = false;

    void IHoverHandler.OnHover(bool isOver) => isHovered = isOver;

    void IPointerClickHandler.OnPointerClick(PointerEvent e)
    {
        if (!Interactable)
            return;

        AnyClicked?.Invoke(this);
        Clicked?.Invoke();
    }
}

/*
 * Follows one press at a time from start to end and tells the components concerned. Press looks up
 * the handlers once, from the object that was hit upwards, and they stay fixed until Release,
 * wherever the pointer goes. Move turns the press into a drag once it has gone far enough, and
 * Release ends it as a drag, a click or neither. In each frame BeginFrame comes first, then Handle
 * for each event, then RefreshHover. Handlers are called through Send.
 */
namespace Quenbry.Engine;

/// <summary>Turns the one pointer's movements into presses, clicks, drags and hovering.</summary>
public static partial class Pointer
{
    // A shaky click or a touchpad tap drifts a few points. Counted on the display rather than on the canvas, so that
    // neither a small window nor a dense display turns such a click into a drag.
    const float DragThresholdPoints = 12;

    /// <summary>
    /// The position means nothing until the first move, nor after focus is lost; while isKnown is
    /// false, nothing is hovered.
    /// </summary>
    static bool isPressed, isDragging, isKnown;
    static Vector2 pressPosition;
    static SceneObject? pressed;
    /// <summary>
    /// The handler still owed an OnPointerUp for this press; SendUp clears it, so it gets just one.
    /// </summary>
    static IPointerUpHandler? awaitingUp;
    static IDragHandler? dragged;
    static IHoverHandler? hovered;

    public static Vector2 Position { get; private set; }

    /// <summary>A press that was released within this frame counts as held in it.</summary>
    public static bool IsDown => isPressed || WasPressed;

    public static bool WasPressed { get; private set; }

    /// <summary>
    /// Converts display points to canvas units by way of pixels: with 2 pixels to a point and 3 to
    /// a unit, the threshold is 12 * 2 / 3 = 8 units.
    /// </summary>
    static float DragThreshold => DragThresholdPoints * Screen.PixelsPerPoint / Screen.PixelsPerUnit;

    internal static void BeginFrame() => WasPressed = false;

    /// <summary>
    /// Forgets the press and the hover without telling their handlers.
    /// </summary>
    internal static void Reset() => (isPressed, isDragging, isKnown, pressed, awaitingUp, dragged, hovered) = (false, false, false, null, null, null, null);

    internal static void Handle(InputEvent input)
    {
        switch (input)
        {
            case InputEvent.PointerMoved(var position):
                Move(position);
                break;
            case InputEvent.PointerPressed(var position):
                // A press that arrives while another is held cancels that one, before the move, so
                // that its drag does not jump to the new place.
                Release(isCancelled: true);
                Move(position);
                Press();
                break;
            case InputEvent.PointerReleased(var position):
                // Moving first gives a drag its last stretch and lets a click be judged where the
                // pointer was let go.
                Move(position);
                Release(isCancelled: false);
                break;
            case InputEvent.WheelTurned(var notches):
                // The event carries no position, so the wheel acts on whatever lies under the last
                // known one.
                Send(Nearest<IScrollHandler>(TopHit(Position)), new(Position, Delta: new(0, notches)), static (h, e) => h.OnScroll(e));
                break;
            case InputEvent.FocusLost:
                Release(isCancelled: true);
                isKnown = false;
                break;
        }
    }

    internal static void RefreshHover()
    {
        // Asked anew each frame, since objects can move under a resting pointer. During a drag
        // nothing is hovered.
        var now = isKnown && !isDragging ? Nearest<IHoverHandler>(TopHit(Position)) : null;
        if (now == hovered)
            return;

        Send(hovered, default, static (h, _) => h.OnHover(false));
        hovered = now;
        Send(hovered, default, static (h, _) => h.OnHover(true));
    }

    /// <summary>Whether a press that began on the object now would count: no gate at or above it holds presses back.</summary>
    public static bool TakesPresses(SceneObject? node)
    {
        // The climb goes on past canvases, so it also meets gates above a nested canvas, which the
        // raycast starts below.
        for (; node is not null; node = node.Parent)
        {
            if (!TakesOwnPresses(node))
                return false;
        }

        return true;
    }

    static bool TakesOwnPresses(SceneObject node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is IPressGate { TakesPresses: false })
                return false;
        }

        return true;
    }

    static void Press()
    {
        (isPressed, WasPressed, pressPosition) = (true, true, Position);
        pressed = TopHit(Position);
        // With no object, none of the handlers below is found and the press reaches nobody, yet it
        // still counts as down until its release.
        if (!TakesPresses(pressed))
            pressed = null;
        awaitingUp = Nearest<IPointerUpHandler>(pressed);
        dragged = Nearest<IDragHandler>(pressed);
        Send(Nearest<IPointerDownHandler>(pressed), new(Position, pressPosition), static (h, e) => h.OnPointerDown(e));
    }

    static void Move(Vector2 position)
    {
        var delta = position - Position;
        (Position, isKnown) = (position, true);
        if (dragged is null || delta == Vector2.Zero)
            return;

        if (!isDragging)
        {
            // Measured from the press, so the first OnDrag makes up for the movement held back so
            // far. With a threshold of 8, moves of 5 and 4 in one direction give nothing and then
            // a delta of 9; a further 2 gives 2.
            delta = position - pressPosition;
            if (delta.Length() < DragThreshold)
                return;

            isDragging = true;

            // A button in a list gives way once the list moves.
            if (!ReferenceEquals(awaitingUp, dragged))
                SendUp(isCancelled: true);
            // Beginning and ending are optional for a drag handler: the cast gives null where they
            // are missing, and Send skips null.
            Send(dragged as IBeginDragHandler, new(pressPosition, pressPosition), static (h, e) => h.OnBeginDrag(e));
        }

        Send(dragged, new(position, pressPosition, delta), static (h, e) => h.OnDrag(e));
    }

    static void Release(bool isCancelled)
    {
        if (!isPressed)
            return;

        var released = new PointerEvent(Position, pressPosition, IsCancelled: isCancelled);
        var clicked = Nearest<IPointerClickHandler>(pressed);
        // Handlers are compared, not objects, so pressing one child of a button and releasing over
        // another is still a click. This is settled before any handler runs, as OnPointerUp may
        // change what lies under the pointer.
        var isClick = !isCancelled && !isDragging && clicked == Nearest<IPointerClickHandler>(TopHit(Position));
        SendUp(isCancelled);
        if (isDragging)
            Send(dragged as IEndDragHandler, released, static (h, e) => h.OnEndDrag(e));
        else if (isClick)
            Send(clicked, released, static (h, e) => h.OnPointerClick(e));

        (isPressed, isDragging, pressed, dragged) = (false, false, null, null);
    }

    static void SendUp(bool isCancelled)
    {
        Send(awaitingUp, new(Position, pressPosition, IsCancelled: isCancelled), static (h, e) => h.OnPointerUp(e));
        awaitingUp = null;
    }

    static T? Nearest<T>(SceneObject? node) where T : class
    {
        for (; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                // A component that is not running is passed over, and the search goes on to the
                // next one or to the parent.
                if (node.Components[i] is { IsRunning: true } and T handler)
                    return handler;
            }
        }

        return null;
    }

    static void Send<T>(T? handler, PointerEvent e, Action<T, PointerEvent> call) where T : class
    {
        // A handler found at the press may be gone by the release, so it is checked at each call.
        if (handler is Component { IsAlive: true })
            Runtime.Guard((handler, e, call), static x => x.call(x.handler, x.e));
    }
}

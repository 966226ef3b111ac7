namespace Quenbry.Engine;

/// <param name="Delta">The movement since the last event; for the wheel, its notches in y.</param>
/// <param name="IsCancelled">The press ended without a release, so nothing should come of it.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition = default, Vector2 Delta = default, bool IsCancelled = false);

/// <summary>An event goes to the nearest handler of its kind at or above the object under the pointer.</summary>
public interface IPointerHandler;

/// <summary>
/// A part of the screen that may not be ready for the pointer yet, such as a popup that is still opening. A press counts
/// only if what it lands on could take it when it began: one that begins on a gate, or on anything inside it, while the
/// gate takes no presses counts for nothing, however long it is held.
/// </summary>
public interface IPressGate
{
    bool TakesPresses { get; }
}

public interface IPointerDownHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent e);
}

public interface IPointerUpHandler : IPointerHandler
{
    void OnPointerUp(PointerEvent e);
}

public interface IPointerClickHandler : IPointerHandler
{
    void OnPointerClick(PointerEvent e);
}

public interface IBeginDragHandler : IPointerHandler
{
    /// <summary>The event's position is that of the press, so a fast drag still starts on what was pressed.</summary>
    void OnBeginDrag(PointerEvent e);
}

/// <summary>Keeps the pointer from the start of a drag to its end, wherever it goes.</summary>
public interface IDragHandler : IPointerHandler
{
    void OnDrag(PointerEvent e);
}

public interface IEndDragHandler : IPointerHandler
{
    void OnEndDrag(PointerEvent e);
}

public interface IHoverHandler : IPointerHandler
{
    void OnHover(bool isOver);
}

public interface IScrollHandler : IPointerHandler
{
    void OnScroll(PointerEvent e);
}

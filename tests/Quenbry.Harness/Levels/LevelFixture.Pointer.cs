namespace Quenbry.Harness;

public sealed partial class LevelFixture
{
    public void Place(Move move) => Place(move.Slot, move.Row, move.Column);

    /// <summary>Drags a shelf shape so that its top-left corner lands on the cell, and lets the turn play out.</summary>
    public void Place(int slot, int row, int column)
    {
        if (!Drop(slot, row, column))
            throw new InvalidOperationException($"The shape in slot {slot} was not placed at {row},{column}.\n{Board}");
        Settle();
    }

    /// <summary>Drags a shelf shape without waiting for what follows, and answers whether the board took it.</summary>
    public bool Drop(int slot, int row, int column)
    {
        if (Controller.ShelfComponent.GetShapeAt(slot) is not { } view)
            return false;

        int movesBefore = State.MovesUsed;
        var press = (view.Node.Parent ?? view.Node).WorldCenter;
        Drag(press, view.PointerToPlaceAt(press, row, column));
        return State.MovesUsed > movesBefore;
    }

    /// <summary>
    /// Presses a shelf shape, unless the pointer is already down on it, and moves the pointer towards <paramref name="toward"/> in
    /// small steps, as a hand does, until the shape in hand is where <paramref name="isThere"/> wants it. The press stays down;
    /// <see cref="Release"/> ends it.
    /// </summary>
    /// <exception cref="InvalidOperationException">The shape never gets there.</exception>
    public ShapeComponent Hold(int slot, Vector2 toward, Func<ShapeComponent, bool> isThere)
    {
        var view = Controller.ShelfComponent.GetShapeAt(slot) ?? throw new InvalidOperationException($"Slot {slot} is empty.");
        var from = Pointer.Position;
        if (!Pointer.IsDown)
        {
            from = (view.Node.Parent ?? view.Node).WorldCenter;
            Session.Post(new InputEvent.PointerMoved(from));
            Session.Post(new InputEvent.PointerPressed(from));
        }

        // A power that lands on the shape in hand brings a new view of it, which carries on the drag.
        bool IsThere() => (view = Controller.ShelfComponent.GetShapeAt(slot) ?? view) is { IsDragging: true } && isThere(view);
        const int Steps = 120;
        for (int i = 1; i <= Steps && !IsThere(); i++)
            Session.Post(new InputEvent.PointerMoved(Vector2.Lerp(from, toward, (float)i / Steps)));
        return IsThere() ? view : throw new InvalidOperationException($"The shape in slot {slot} never got there.\n{Board}");
    }

    /// <summary>Whether every block of the shape in hand is over a cell, and its top left corner of the cells they cover over this one.</summary>
    public static bool IsOver(ShapeComponent view, int row, int column)
    {
        var cells = view.CellsUnderBlocks;
        return cells.Count == view.Shape.NonEmptyBlocks && (cells.Min(cell => cell.Row), cells.Min(cell => cell.Column)) == (row, column);
    }

    /// <summary>Lets go of the pointer where it is, and answers whether that placed a shape.</summary>
    public bool Release()
    {
        int movesBefore = State.MovesUsed;
        Session.Post(new InputEvent.PointerReleased(Pointer.Position));
        return State.MovesUsed > movesBefore;
    }

    /// <param name="ending">What happens in place of the release.</param>
    public void Drag(Vector2 from, Vector2 to, InputEvent? ending = null)
    {
        Session.Post(new InputEvent.PointerPressed(from));
        Session.Post(new InputEvent.PointerMoved(to));
        Session.Post(ending ?? new InputEvent.PointerReleased(to));
    }

    /// <summary>Taps a cell, and lets whatever that starts play out.</summary>
    public void Tap(int row, int column)
    {
        Session.Click(Cell(row, column).Node.WorldCenter);
        Settle();
    }

    /// <summary>Presses the paying button of the revive offer, and waits until the offer has gone.</summary>
    public void AcceptRevive()
    {
        Session.Click("Play");
        Wait(seconds: 0.5f);
    }
}

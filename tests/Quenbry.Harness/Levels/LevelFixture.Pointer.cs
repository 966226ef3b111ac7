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

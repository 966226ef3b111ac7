namespace Com.Tarvosk.BlockPuzzle.Lobby;

/// <summary>Keeps the location's name where it was pinned, or lower where the charge bar's timer, grown with its text in a small window, reaches down to it.</summary>
/// <param name="bar">The bar, which is made after the name, as it is drawn over it.</param>
sealed class UnderChargeBar(Func<ChargeBarView?> bar) : Component, ILayout
{
    float? pinned;

    public void Arrange()
    {
        pinned ??= Node.AnchoredPosition.Y;
        var scale = Node.Parent?.WorldScale.Y ?? 1;
        if (bar() is not { } chargeBar || scale <= 0)
            return;

        // Where the name's top would lie at its pin, and how far under the bar's foot it must at least lie.
        var top = Node.WorldRect.Max.Y - (Node.AnchoredPosition.Y - pinned.Value) * scale;
        var lowest = chargeBar.Foot - Space.Small * scale;
        Node.AnchoredPosition = new(Node.AnchoredPosition.X, pinned.Value - MathF.Max(0, top - lowest) / scale);
    }
}

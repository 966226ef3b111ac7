namespace Com.Tarvosk.BlockPuzzle.Modals;

/// <summary>Darkens the screen behind the popups, and keeps the pointer off it.</summary>
public sealed class Dimmer : ModalElement
{
    public Dimmer() => this.With(new Box(Palette.Dimmer)).FillScreen().OutOfFlow().Catching().OnCanvas(Layers.Dimmer);
}

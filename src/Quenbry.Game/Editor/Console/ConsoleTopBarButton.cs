/*
 * Wraps a button made by GameConsole.OnClick and takes its size.
 */
namespace Com.Tarvosk.BlockPuzzle.LevelEditor;

/// <summary>A tab of the console.</summary>
public sealed class ConsoleTopBarButton : BaseGameComponent
{
    const float Width = 300;

    readonly PushButton button;

    public ConsoleTopBarButton(string label, Action onClick)
    {
        this.Containing(button = GameConsole.OnClick(Buttons.Secondary(label, Width, Buttons.SmallHeight), onClick)).Sized(button.Node.Size);
    }

    public bool IsSelected
    {
        // Only recolours the tab; GameConsole.ShowLog switches the pages and keeps both tabs in
        // step.
        set => button.Tone = value ? Palette.Orange : Palette.Blue;
    }
}

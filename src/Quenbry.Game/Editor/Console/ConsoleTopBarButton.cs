namespace Com.Tarvosk.BlockPuzzle.LevelEditor;

/// <summary>A tab of the console.</summary>
public sealed class ConsoleTopBarButton : BaseGameComponent
{
    const float Width = 300;

    readonly PushButton button;

    public ConsoleTopBarButton(string label, Action onClick)
    {
        this.Containing(button = Buttons.Secondary(label, Width, Buttons.SmallHeight)).Sized(button.Node.Size);

        // A designer's tool answers every tap, however quick.
        button.RestSeconds = 0;
        button.Clicked += onClick;
    }

    public bool IsSelected
    {
        set => button.Tone = value ? Palette.Orange : Palette.Blue;
    }
}

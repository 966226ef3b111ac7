namespace Quenbry.Engine;

/// <summary>The look of a <see cref="Gui"/>. Each member makes a piece that the GUI then sizes and places.</summary>
public sealed record GuiSkin
{
    public required Func<INode> Area { get; init; }

    /// <summary>A button with a <see cref="Button.Label"/>.</summary>
    public required Func<Button> Button { get; init; }

    public required Func<Button> SelectedButton { get; init; }

    public required Func<INode> CheckBox { get; init; }

    public required Func<INode> CheckMark { get; init; }

    public required Func<INode> TextField { get; init; }

    public required Func<INode> ScrollTrack { get; init; }

    public required Func<INode> ScrollThumb { get; init; }

    /// <summary>Left-aligned. The caret and the selection take its colour.</summary>
    public required TextStyle Text { get; init; }

    public float RowHeight { get; init; } = 64;

    public float Spacing { get; init; } = 16;

    public float Padding { get; init; } = 28;
}

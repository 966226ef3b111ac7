namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>While on, draws its object on a higher canvas: by default, above the tutorial dimmer.</summary>
public sealed class Spotlight(int order = Layers.Spotlight) : Component
{
    Canvas? canvas;

    public int Order
    {
        get => order;
        set
        {
            order = value;
            canvas?.Order = value;
        }
    }

    public bool IsOn
    {
        get => canvas is { Enabled: true };
        set
        {
            if (value)
                canvas ??= Node.AddComponent(new Canvas { Order = order });
            canvas?.Enabled = value;
        }
    }
}

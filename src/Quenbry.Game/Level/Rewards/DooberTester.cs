namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>For tuning a flight: lay it over a level, and every press on it sends a batch to the target.</summary>
public sealed class DooberTester(InGameHUD hud, DooberDefinition dooberDefinition, INode target) : Component, IPointerDownHandler
{
    public bool SpawnOnClick { get; init; } = true;

    /// <summary>When set, batches start here and not at the press.</summary>
    public INode? Origin { get; init; }

    public int Amount { get; init; } = 1;

    public float SpawnInterval { get; init; }

    public float ArriveInterval { get; init; }

    public Vector2 StartScale { get; init; } = Vector2.One;

    public Vector2 EndScale { get; init; } = Vector2.One;

    public Func<INode>[] SpawnVFX { get; init; } = [];

    public void OnPointerDown(PointerEvent e)
    {
        if (SpawnOnClick)
            Spawn(Origin?.Node.WorldPosition ?? e.Position);
    }

    public void TriggerDoobers() => Spawn((Origin ?? this).Node.WorldPosition);

    void Spawn(Vector2 start)
    {
        GameEngine.GetService<DooberService>().SpawnDoobers(
            dooberDefinition, "", hud.TopCanvasRect, Amount, SpawnInterval, ArriveInterval, start, target.Node.WorldPosition, StartScale, EndScale);
        foreach (var effect in SpawnVFX)
            hud.PlayEffect(effect, start);
    }
}

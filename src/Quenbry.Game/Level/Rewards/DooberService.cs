namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>Starts flights. Positions are world points, scales are local; a flight ends with the parent that it flies under.</summary>
public sealed class DooberService : IService
{
    const int LargestBatch = 20;
    const float CompletionDelay = 0.01f;

    public static DooberDefinition GetDooberDefinition(InventoryItemVO item) => GetDooberDefinition(item.DooberId);

    public static DooberDefinition GetDooberDefinition(string? dooberId) =>
        (string.IsNullOrEmpty(dooberId) ? null : GameEngine.AssetsManager.GetAssetSync<DooberDefinition>(dooberId)) ?? Flights.GenericItem;

    /// <summary>Flies a batch. Killing the returned sequence stops the spawns still to come, but not the doobers in the air.</summary>
    /// <param name="landsOn">What each arrival effect is played on, rather than where its doober lands, so that it is drawn, dimmed and lit with it.</param>
    public Sequence SpawnDoobers(
        DooberDefinition dooberDefinition, string? key, INode parent, int amount, float spawnInterval, float arriveInterval,
        Vector2 startPosition, Vector2 endPosition, Vector2 startScale, Vector2 endScale,
        Action<Doober>? onDooberSpawned = null, Action? onDooberArrived = null, Action? onSequenceComplete = null, SceneObject? landsOn = null)
    {
        var count = Math.Clamp(amount, 1, LargestBatch);
        var flying = count;
        var isDue = false;
        var batch = new Sequence(parent);
        for (var k = 0; k < count; k++)
        {
            var travelTime = dooberDefinition.TravelTime + k * arriveInterval;
            batch.InsertCallback(k * spawnInterval, () =>
            {
                var doober = SpawnDoober(dooberDefinition, key, parent, startPosition, startScale, onDooberSpawned);
                DooberFlight.Create(doober, dooberDefinition, endPosition, endScale, travelTime, () => Arrive(onDooberArrived), landsOn);
            });
        }

        return batch.InsertCallback((count - 1) * (spawnInterval + arriveInterval) + dooberDefinition.TravelTime + CompletionDelay, () =>
        {
            isDue = true;
            if (flying == 0)
                onSequenceComplete?.Invoke();
        });

        // Flights start on a frame boundary, so the last may land just after its batch has run out; completion must follow it.
        void Arrive(Action? onArrived)
        {
            flying--;
            onArrived?.Invoke();
            if (flying == 0 && isDue)
                onSequenceComplete?.Invoke();
        }
    }

    /// <summary>Makes one doober at once, which can then be rerouted; it starts to move after <paramref name="spawnTime"/>.</summary>
    public (Sequence Sequence, Doober Doober) SpawnSingleDoober(
        DooberDefinition dooberDefinition, INode parent, float spawnTime, Vector2 startPosition, Vector2 endPosition,
        Vector2 startScale, Vector2 endScale, Action? onDooberArrived = null, Action? onSequenceComplete = null)
    {
        var doober = SpawnDoober(dooberDefinition, "", parent, startPosition, startScale, null);
        return (FlyOne(doober, dooberDefinition, parent, spawnTime, endPosition, endScale, onDooberArrived, onSequenceComplete), doober);
    }

    /// <summary>Sends a flying doober somewhere else; the callbacks of its old flight never run.</summary>
    public Sequence RerouteDoober(
        Doober doober, Sequence originalSequence, Vector2 endPosition, Vector2 endScale, Action? onDooberArrived = null, Action? onSequenceComplete = null)
    {
        originalSequence.Kill();
        var definition = doober.Definition ?? Flights.GenericItem;
        return FlyOne(doober, definition, doober.Node.Parent ?? doober.Node, 0, endPosition, endScale, onDooberArrived, onSequenceComplete);
    }

    static Sequence FlyOne(
        Doober doober, DooberDefinition definition, INode parent, float delay, Vector2 end, Vector2 endScale, Action? onArrived, Action? onComplete) =>
        new Sequence(parent)
            .Insert(delay, DooberFlight.Create(doober, definition, end, endScale, definition.TravelTime, onArrived))
            .InsertCallback(definition.TravelTime + CompletionDelay, onComplete);

    static Doober SpawnDoober(DooberDefinition definition, string? key, INode parent, Vector2 position, Vector2 scale, Action<Doober>? onSpawned)
    {
        // The trail goes in first, to be drawn behind the doober.
        var trail = definition.TravelVFX is { } makeTrail ? parent.Node.Add(makeTrail()) : null;
        var doober = parent.Node.Add(definition.Doober());
        doober.Definition = definition;
        doober.Key = key;
        doober.Node.WorldPosition = position;
        doober.Node.Scale = scale;
        onSpawned?.Invoke(doober);
        trail?.Attach(doober.TravelVFXTransform);
        return doober;
    }
}

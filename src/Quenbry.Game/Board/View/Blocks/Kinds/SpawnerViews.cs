/*
 * Turns the spawns of a block into flights across the board. Each kind names its Spawner, and
 * DoInit subscribes OnSpawned to it; each spawn then flies an item to the command's cell, and the
 * landing runs the command. Damage is shown by the base class, and the subscription ends with the
 * view.
 */
namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>A kind that throws new blocks onto the board. Each is written into its cell when its flight lands.</summary>
public abstract class SpawnerBlockComponent(string art, Tone chips, DooberDefinition dooberDefinition, params string[] damageStates)
    : DamageStatesBlockComponent(art, chips, damageStates)
{
    /// <summary>
    /// Read from Block, which must be set before DoInit runs. Null, for a block of another type,
    /// leaves the view without a subscription.
    /// </summary>
    protected abstract ObstacleDooberBlockSpawner? Spawner { get; }

    protected override void DoInit(GameController gameController, Block block)
    {
        // Shows the starting health; without it the damage conditions would stay unset until the
        // first hit.
        base.DoInit(gameController, block);
        if (Spawner is not { } spawner)
            return;
        spawner.DooberSpawn += OnSpawned;
        // Uses the captured local, so that the handler leaves the same spawner that it joined,
        // whatever the property returns by then.
        Release(() => spawner.DooberSpawn -= OnSpawned);
    }

    /// <param name="startPosition">Zero for a new block; the cell that it failed to enter for one that flies on.</param>
    protected virtual DooberDefinition OnSpawned(GameController gameController, InsertBlockCommand command, Vector2 startPosition)
    {
        var start = startPosition == Vector2.Zero ? Node.WorldCenter : startPosition;
        InGameHUD.Fly(dooberDefinition, start, command.Cell.Node.WorldCenter, () => command.DelayedExecute(gameController));
        return dooberDefinition;
    }
}

public sealed class NestBlockComponent() : SpawnerBlockComponent("nest", BoardPalette.Wood, Flights.Egg, "IsMatched")
{
    protected override ObstacleDooberBlockSpawner? Spawner => (Block as NestBlock)?.NestSpawner;
}

public sealed class VendingMachineBlockComponent() : SpawnerBlockComponent("vending_machine", Palette.Red, Flights.SodaCan, "IsMatched1", "IsMatched2")
{
    protected override ObstacleDooberBlockSpawner? Spawner => (Block as VendingMachineBlock)?.SodaSpawner;
}

/// <summary>Both pianos.</summary>
public sealed class PianoBlockComponent(string art) : SpawnerBlockComponent(art, Palette.Purple, Flights.Note)
{
    /// <summary>
    /// A cast to the wrong type gives null, so the second piano type is tried next. Pianos pass no
    /// damage states, which leaves ShowHealth with nothing to set.
    /// </summary>
    protected override ObstacleDooberBlockSpawner? Spawner => (Block as PianoBlock)?.NoteSpawner ?? (Block as MiniPianoBlock)?.NoteSpawner;

    protected override DooberDefinition OnSpawned(GameController gameController, InsertBlockCommand command, Vector2 startPosition)
    {
        Trigger("TriggerPlay");
        AudioUtils.PlayClip(Dice.Value < 0.5f ? AudioManifest.PianoPlay1 : AudioManifest.PianoPlay2, isUnique: true);
        return base.OnSpawned(gameController, command, startPosition);
    }

    protected override IEnumerator DoClear(GameController gameController, UpdateSource updateSource)
    {
        AudioUtils.PlayClip(AudioManifest.PianoClear, isUnique: true);
        // A copy plays the clear animation, so the turn need not wait for it as in the base clear.
        Vanish();
        yield break;
    }
}

namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>A kind that shows its damage.</summary>
/// <param name="states">One condition for each hit that the block survives, in order; the last stands for one point of health left.</param>
public class DamageStatesBlockComponent(string art, Tone chips, params string[] states) : KindBlockComponent(art, chips)
{
    protected override void DoInit(GameController gameController, Block block) => ShowHealth(block);

    protected override void DoMatch(GameController gameController, Block newBlock, UpdateSource updateSource) => ShowHealth(newBlock);

    void ShowHealth(Block block)
    {
        var health = (block as EasyMultiBlock)?.Health ?? (block as ShieldBlock)?.Health;
        for (var i = 0; i < states.Length; i++)
            Set(states[i], health == states.Length - i);
    }
}

public sealed class EggChickBlockComponent() : DamageStatesBlockComponent("egg_chick", Palette.Cream, "IsCracked", "IsShattered");

public sealed class DiamondBlockComponent() : InertBlockComponent("diamond", BoardPalette.Ice, AudioManifest.DiamondClear)
{
    protected override void DoMatch(GameController gameController, Block newBlock, UpdateSource updateSource) => Trigger("TriggerDeflect");

    protected override IEnumerator DoClear(GameController gameController, UpdateSource updateSource)
    {
        PlayEffect(Effects.Shards);
        return base.DoClear(gameController, updateSource);
    }
}

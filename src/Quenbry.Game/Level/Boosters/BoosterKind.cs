namespace Com.Tarvosk.BlockPuzzle.UI;

public sealed record BoosterSettings(string Sku, int UnlocksAt, string FUEKey, string TutorialAssetId);

/// <summary>One of the four boosters: how it is shown, and where the configuration describes it.</summary>
/// <param name="Instruction">What the player is told while it is armed.</param>
/// <param name="Lesson">What its tutorial card says.</param>
public sealed record BoosterKind(string Name, string Icon, string Title, string Instruction, string Lesson, Func<GameConfigManager, BoosterSettings> Settings)
{
    public static readonly BoosterKind AddBlock = new(
        nameof(AddBlock), "icons/booster_add", "Add a Block", "Tap a free cell to fill it.",
        "Fills one free cell of your choice, without using a move.",
        config => new(config.BoosterAddBlockSKU, config.BoosterAddBlockUnlocksAt, config.BoosterAddBlockFUEKey, config.BoosterAddBlockTutorialAssetId));

    public static readonly BoosterKind RemoveBlock = new(
        nameof(RemoveBlock), "icons/booster_remove", "Hammer", "Tap a block to smash it.",
        "Hits one block of your choice, without using a move.",
        config => new(config.BoosterRemoveBlockSKU, config.BoosterRemoveBlockUnlocksAt, config.BoosterRemoveBlockFUEKey, config.BoosterRemoveBlockTutorialAssetId));

    public static readonly BoosterKind RotateShape = new(
        nameof(RotateShape), "icons/booster_rotate", "Rotate", "Tap a shape to turn it, then press Use.",
        "Turns one of your shapes to face any way you like.",
        config => new(config.BoosterRotateShapeSKU, config.BoosterRotateShapeUnlocksAt, config.BoosterRotateShapeFUEKey, config.BoosterRotateShapeTutorialAssetId));

    public static readonly BoosterKind ClearShapes = new(
        nameof(ClearShapes), "icons/booster_refresh", "New Shapes", "Tap your shapes below to swap them all.",
        "Blasts your shapes away and deals you a fresh set.",
        config => new(config.BoosterClearShapesSKU, config.BoosterClearShapesUnlocksAt, config.BoosterClearShapesFUEKey, config.BoosterClearShapesTutorialAssetId));

    public static IReadOnlyList<BoosterKind> All { get; } = [AddBlock, RemoveBlock, RotateShape, ClearShapes];

    /// <summary>Whether it is aimed at a cell, and not at the shelf.</summary>
    public bool IsForBoard => this == AddBlock || this == RemoveBlock;
}

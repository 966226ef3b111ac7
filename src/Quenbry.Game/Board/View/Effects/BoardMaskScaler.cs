namespace Com.Tarvosk.BlockPuzzle.Components;

/// <summary>Tells materials where the board lies, from 0 to 1 across the canvas, so that their shaders can keep to it.</summary>
public sealed class BoardMaskScaler(SceneObject boardBackground, params Material[] targetMaterials) : Component
{
    // Each time it is shown, since the board takes its size from the level.
    protected override void OnEnable()
    {
        var board = boardBackground.WorldRect;
        var (min, max) = (board.Min / Screen.CanvasSize + Anchor.Center, board.Max / Screen.CanvasSize + Anchor.Center);
        foreach (var material in targetMaterials)
        {
            material
                .Set("_BotLeftCorner", new Vector4(min.X, min.Y, 0, 0))
                .Set("_TopLeftCorner", new Vector4(min.X, max.Y, 0, 0))
                .Set("_TopRightCorner", new Vector4(max.X, max.Y, 0, 0))
                .Set("_BotRightCorner", new Vector4(max.X, min.Y, 0, 0));
        }
    }
}

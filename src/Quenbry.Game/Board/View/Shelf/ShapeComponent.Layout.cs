namespace Com.Tarvosk.BlockPuzzle.Components;

public sealed partial class ShapeComponent
{
    const float TurnSeconds = 0.2f;

    // The drag moves and scales the shape's own object, so flourishes play on the ones inside it.
    readonly SceneObject pressable;
    Tween? turning;

    public ShapeComponent(GameController gameController)
    {
        this.gameController = gameController;
        this.With(spotlight = new Spotlight()).Containing(
            pressable = Group.Of(gridLayoutGroup = Grid.Of(1, new Vector2(CellComponent.SIZE), 0)));
    }

    public bool IsPressed { get; private set; }

    /// <summary>Answers a press at once, before the pointer has moved far enough for a drag.</summary>
    public void SetPressed(bool isPressed)
    {
        IsPressed = isPressed;
        pressable.KillTweens();
        pressable.TweenScale(isPressed ? 1.15f : 1, 0.08f);
    }

    public void PlayDealEffect() => gridLayoutGroup.TweenScale(1, 0.28f).From(0).Eased(Ease.OutBack).Delayed(0.05f * Shape.Index);

    public void PlayGachaEffect() => gridLayoutGroup.TweenScale(1, 0.7f).From(0.4f).Eased(Ease.OutElastic);

    /// <summary>Turns the blocks as one piece, then rebuilds them upright in their new places.</summary>
    void PlayTurn(Shape turned, float degrees)
    {
        turning?.Kill(complete: true);
        turning = gridLayoutGroup.TweenRotation(degrees, TurnSeconds).OnComplete(() =>
        {
            gridLayoutGroup.Node.Rotation = 0;
            DestroyBlockComponents();
            InstantiateBlockComponents(turned);
        });
    }
}

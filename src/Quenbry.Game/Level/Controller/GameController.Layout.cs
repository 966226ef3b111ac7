/*
 * Builds the parts in the order they need each other: the HUD takes the finished grid, shelf and
 * label. The run's state comes later, after OnComponentReady starts Init, so GameState is still
 * null while these constructors run.
 */
namespace Com.Tarvosk.BlockPuzzle;

public sealed partial class GameController
{
    /// <summary>Builds the whole level scene.</summary>
    public GameController()
    {
        gameGrid = new GameGrid(this).With(boardInputHandler = new BoardInputHandler());
        shelfComponent = new ShelfComponent(this);
        debugLevelString = Labels.SmallCaption().Kept();
        inGameHUD = new InGameHUD(this, gameGrid, shelfComponent, debugLevelString);
        Editing = new LevelEditing(ShowLevelTitle);

        spinnerTemplate = PowerEffects.Spinner;
        spinnerVFX = Effects.Sparkles;
        rainbowVFXTemplate = PowerEffects.RainbowOrb;
        // Starts hidden, and EndRun sets it inactive again so that it does not carry over into the
        // next run.
        enabledAtStartOfRainbowVFX = [gameGrid.Node.Add(new RainbowWash(gameGrid.Background).Stretch().Hidden()).Node];
        additionalRainbowVFXTransformsDuration = RainbowWash.SECONDS;

        this.Sized(Screen.CanvasSize)
            .With(blockSpawner = new BlockSpawner(this))
            .With(FUEGameController = new FUEGameController(this))
            .Containing(new EffectRehearsal(), Backdrop.Create(), inGameHUD);
    }
}

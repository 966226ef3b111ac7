/*
 * Shows the end of a level on one screen and passes the player's choice on to the HUD. Init must
 * come first: it stores the HUD, connects the buttons, hides the verdicts and makes the screen
 * active. ShowResult then reads the HUD's game controller and reveals the matching verdict,
 * together with retry and, where it applies, revive.
 */
namespace Com.Tarvosk.BlockPuzzle.UI;

/// <summary>A full-screen verdict with revive, retry and next: a way to end a level without the popups.</summary>
public sealed class InGameResultScreen : BaseGameComponent
{
    readonly SceneObject youWon, gameOver, reviveParent;
    readonly Label reviveCost;
    readonly Button reviveButton, retryButton, nextButton;
    InGameHUD? hud;
    bool isFinalResultRendered;

    public InGameResultScreen() =>
        this.With(new Box(Palette.Dimmer)).FillScreen().Catching().OnCanvas(Layers.Popup).Hidden().Containing(
            Column.Of(Space.Large,
                youWon = Column.Of(Space.Small, Art.Image("icons/trophy", 340).WithRays(), Labels.Banner("You won!")).Node,
                gameOver = Column.Of(Space.Small, Art.Image("icons/heart", 300), Labels.Banner("Game over")).Node,
                reviveParent = Column.Of(Space.Small, reviveCost = Labels.Caption(), reviveButton = Buttons.Primary("Revive")).Node,
                retryButton = Buttons.Secondary("Retry"),
                nextButton = Buttons.Primary("Next")));

    public void Init(InGameHUD hud)
    {
        this.hud = hud;
        reviveButton.AddSingleClickListener(hud.RequestRevive);
        retryButton.AddSingleClickListener(hud.ReloadGame);
        nextButton.AddSingleClickListener(() =>
        {
            // The level moves on only when no settings generator is in use, and it does so before
            // the return to the lobby is requested.
            if (GameController.LevelSettingsGenerator == null)
                GameController.LevelLoader.IncrementLevel();
            hud.RequestReturnToLobby(CurrentViewEnum.HOME);
        });
        youWon.Active = gameOver.Active = reviveParent.Active = retryButton.Node.Active = false;
        Node.Active = true;
    }

    public void ShowResult()
    {
        // This runs on every call that has a HUD, even when the verdict is already up; the guard
        // below stops only the rendering.
        hud?.ToggleGameInteraction(true);
        if (hud == null || isFinalResultRendered)
            return;

        isFinalResultRendered = true;
        var game = hud.GameController;
        hud.AnimateMsg(game.IsWinner ? youWon : gameOver);
        retryButton.SetVisibility(true);
        // Revive is offered only after a loss that the game allows to be revived, and the price is
        // filled in only then.
        reviveParent.Active = !game.IsWinner && game.CanRevive;
        if (reviveParent.Active)
            reviveCost.Text = $"{game.ReviveCost.Item}: {game.ReviveCost.Price}";
    }
}

/*
 * Fills in the title, starts the win sounds and sends the player home on Continue. Init must
 * follow construction, since the button does nothing before it.
 */
namespace Com.Tarvosk.BlockPuzzle.Modals;

public sealed partial class WinModal : Modal
{
    readonly Label titleText;
    readonly Button continueButton;

    public void Init(InGameHUD hud)
    {
        base.Init(hud);
        titleText.Text = hud.GameController.LevelTitle is { } title ? $"Level {title}" : "Level";
        continueButton.AddSingleClickListener(() => OnContinueClicked(hud));
        AudioUtils.PlayClip(AudioManifest.Win, isUnique: true);
        AudioUtils.PlayClip(AudioManifest.WinFireworksLoop, isUnique: true);
    }

    static void OnContinueClicked(InGameHUD hud)
    {
        // Init started this loop, and it has to be stopped here before the modal goes.
        AudioUtils.StopClip(AudioManifest.WinFireworksLoop);
        hud.RequestReturnToLobby(CurrentViewEnum.HOME);
    }
}

namespace Com.Tarvosk.BlockPuzzle.UI;

/// <summary>Covers the screen while the game boots and whenever it changes scene.</summary>
public sealed partial class LoadingScreenController : BaseGameComponent
{
    public enum LoadingScreenTypeEnum { LEVEL, LOCATION, LOBBY }

    const float WipeSeconds = 1;

    readonly SceneObject controllerCanvas;
    readonly SplashScreen mainSplashScreen;
    readonly ScreenWipeController mainSplashWipe;
    readonly ScreenWipeController levelLoadingScreen;
    readonly ScreenWipeController locationScreen;
    ScreenWipeController currentWipe;
    bool isWipingIn;

    /// <summary>Whether any part of a wipe is on screen.</summary>
    public bool IsShowing => controllerCanvas.Active;

    /// <summary>Covers the screen. Wait for the answer before changing what lies under it.</summary>
    public IWaitable WipeIn(LoadingScreenTypeEnum screenType)
    {
        var wipe = screenType == LoadingScreenTypeEnum.LOCATION ? locationScreen : levelLoadingScreen;
        if (wipe != currentWipe)
        {
            currentWipe.Hidden().SetWipeIndex(0, isWipeOut: false);
            currentWipe = wipe.SetActive(true);
        }

        controllerCanvas.Active = true;
        controllerCanvas.TakesInput = true;
        isWipingIn = true;
        AudioUtils.PlayClip(AudioManifest.Whoosh, isUnique: true);
        wipe.TweenWipe(wipe.WipeIndex, 1, isWipeOut: false, WipeSeconds, () => isWipingIn = false);
        return Wait.While(() => isWipingIn);
    }

    /// <summary>Uncovers the screen, which takes input again from the start.</summary>
    public void WipeOut()
    {
        mainSplashScreen.HideElements();
        controllerCanvas.TakesInput = false;
        isWipingIn = false;
        currentWipe.TweenWipe(currentWipe.WipeIndex, 0, isWipeOut: true, WipeSeconds, () => controllerCanvas.Hidden());
    }

    public void ShowBootFailure(Action retry, Action quit)
    {
        mainSplashScreen.HideElements();
        controllerCanvas.Add(new BootFailureView(retry, quit));
    }
}

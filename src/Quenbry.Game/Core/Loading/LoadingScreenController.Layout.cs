namespace Com.Tarvosk.BlockPuzzle.UI;

public sealed partial class LoadingScreenController
{
    public LoadingScreenController()
    {
        this.Stretch().Containing(
            controllerCanvas = Group.Of(
                mainSplashWipe = new ScreenWipeController(Backdrop.Create(), Art.Image("ui/logo", 900, 620).At(0, 260)),
                mainSplashScreen = new SplashScreen(),
                levelLoadingScreen = new ScreenWipeController(Backdrop.Create("ui/wipe_level"), Art.Image("ui/logo", 640, 440)).Hidden(),
                locationScreen = new ScreenWipeController(Backdrop.Create(), Art.Image("icons/build", 380)) { WipeInAngle = 0, WipeOutAngle = 180 }.Hidden())
            .FillScreen().Catching().OnCanvas(Layers.Loading));

        currentWipe = mainSplashWipe;
        currentWipe.SetWipeIndex(1, isWipeOut: false);
    }
}

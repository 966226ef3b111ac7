/*
 * Builds the loading canvas with the splash wipe already covering the screen, while the level and
 * location wipes stay hidden until WipeIn picks one of them.
 */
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
                // The location change puts where the player is going over this wipe.
                locationScreen = new ScreenWipeController(Backdrop.Create()) { WipeInAngle = 0, WipeOutAngle = 180 }.Hidden())
            .FillScreen().Catching().OnCanvas(Layers.Loading));

        // The wipe's own constructor left it at 0, where nothing shows. Starting at 1 lets the
        // first WipeOut run from covered to clear.
        currentWipe = mainSplashWipe;
        currentWipe.SetWipeIndex(1, isWipeOut: false);
    }
}

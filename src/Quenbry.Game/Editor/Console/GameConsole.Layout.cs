/*
 * Builds the console's tree once, in the constructor: a tab bar, read-outs, two pages in the same
 * space and a question popup above them. An action's button calls Ask, which opens the popup, and
 * Confirm there runs the deed. The fields kept here are what the rest of the class fills in and
 * switches.
 */
namespace Com.Tarvosk.BlockPuzzle.LevelEditor;

public sealed partial class GameConsole
{
    const float PanelWidth = 1000, PageHeight = 1240, ActionWidth = 440, ActionHeight = 110;

    readonly SceneObject mainUI, cheatUI, logUI, cheatPopup;
    readonly ConsoleTopBarButton actionsTab, logTab;
    readonly Label fpsText, buildInfoText, uidText, popupTitle, popupQuestion;
    /// <summary>
    /// Kept in pairs so that Refresh can ask each action whether it is possible now and enable its
    /// button to match.
    /// </summary>
    readonly (ConsoleAction Action, Button Button)[] cheatButtons;

    public GameConsole()
    {
        const float innerWidth = PanelWidth - 2 * Space.Large;
        cheatButtons = [.. ConsoleAction.All.Select(action => (action, ActionButton(action)))];

        var topBar = Row.Of(Space.Medium,
            actionsTab = new("Actions", () => ShowLog(false)),
            logTab = new("Log", () => ShowLog(true)),
            OnClick(Buttons.Danger("Close", 300, Buttons.SmallHeight), () => IsShown = false));

        var readOuts = Panels.Cream().Around(Column.Of(Space.Tiny,
            fpsText = Labels.Subheading("- FPS"),
            buildInfoText = new Label("", ToolSkin.Value).Literal().Wrapped(innerWidth),
            uidText = Labels.Note().Literal().Wrapped(innerWidth)));

        // Two columns of ActionWidth and this remainder add up to innerWidth exactly.
        cheatUI = Panels.Cream().Around(
            Grid.Of(2, new(ActionWidth, ActionHeight), innerWidth - 2 * ActionWidth, cheatButtons.Select(INode (entry) => entry.Button)),
            marginY: Space.Large + Space.Tiny).Pin(Anchor.Top).Node;
        logUI = Panels.Dark().Sized(PanelWidth, PageHeight).Containing(new LogViewer(innerWidth, PageHeight - 2 * Space.Large));

        cheatPopup = Group.Of(new Box(Palette.Dimmer).FillScreen().Catching());
        Popup.Create(cheatPopup, popupTitle = Popup.Title(), Column.Of(Space.Large,
            popupQuestion = Labels.Body().Wrapped(Popup.ContentWidth),
            Row.Of(Space.Medium, OnClick(Buttons.Secondary("Cancel", 360), Dismiss), OnClick(Buttons.Primary("Confirm", 360), Confirm))));

        // The tree starts hidden. The setter of IsShown calls Dismiss, so the popup is closed
        // whenever the console opens.
        this.Named("CheatConsole").OnCanvas(Layers.Tools + 1).Containing(
            mainUI = Group.Of(
                new Box(Palette.Dimmer).FillScreen().Catching(),
                Column.Of(Space.Large, topBar, readOuts, Group.Of(cheatUI, logUI).Sized(PanelWidth, PageHeight)),
                cheatPopup).Hidden());
        // Must come last, since it uses both pages and both tabs. It leaves the actions showing;
        // without it the two pages would lie over each other.
        ShowLog(false);
    }

    /// <summary>Every button of the console comes from here: a designer's tool answers every tap, however quick.</summary>
    internal static T OnClick<T>(T button, Action listener)
        where T : Button
    {
        button.RestSeconds = 0;
        button.Clicked += listener;
        return button;
    }

    Button ActionButton(ConsoleAction action) =>
        OnClick(Buttons.Text(action.IsDestructive ? Palette.Red : Palette.Blue, action.Name, ActionWidth, ActionHeight), () => Ask(action));
}

/*
 * Builds the pre-level popup in two forms: the public constructor gives the one for a first try,
 * and a subclass can pass isRetry for the broken heart, the failure caption and the "Try again"
 * button. Init must follow, as it sets the header, binds the buttons and gives each selector its
 * power block. Both the home and the close button are built here, and Init shows the one that
 * suits the HUD.
 */
namespace Com.Tarvosk.BlockPuzzle.Modals;

public partial class GameSetupModal
{
    readonly Label headerText, selectedText;
    readonly GameSetupSelector sweepSelector, gapFillSelector, targetClearSelector, plusClearSelector;
    readonly Button playButton, closeButton, exitButton;
    readonly LivesEconomyView livesStats;

    public GameSetupModal() : this(isRetry: false) { }

    /// <summary>
    /// The fields are assigned while the layout is evaluated, so order matters: Row.Of creates the
    /// four selectors before With hands them to OneNameSize, which would otherwise receive nulls.
    /// </summary>
    protected GameSetupModal(bool isRetry) =>
        Popup.Create(this, headerText = Popup.Title(),
            Column.Of(Space.Medium,
                isRetry ? Outcome(Art.Image("lobby/broken_heart", 220), "Level failed") : Outcome(Art.Image("icons/star", 190).WithRays(), "Win a star!"),
                livesStats = new LivesEconomyView(),
                Panels.Well().Around(
                    Column.Of(Space.Small,
                        Labels.Strong("Start with power blocks"),
                        Row.Of(Space.Tiny, sweepSelector = new(), gapFillSelector = new(), targetClearSelector = new(), plusClearSelector = new())
                            .With(new GameSetupSelector.OneNameSize(sweepSelector, gapFillSelector, targetClearSelector, plusClearSelector)),
                        selectedText = Labels.Note()),
                    Space.Small, Space.Medium),
                Row.Of(Space.Medium,
                    exitButton = Buttons.Icon("icons/home", Buttons.Height),
                    playButton = Buttons.Primary(isRetry ? "Try again" : "Play"))),
            closeButton = Buttons.Close());

    static Column Outcome(INode picture, string text) => Column.Of(Space.None, picture, Labels.Subheading(text));
}

/*
 * Creates one button for each booster kind, hands each the whole row, itself included, and lays
 * them side by side; Init gives them their actions.
 */
namespace Com.Tarvosk.BlockPuzzle.UI;

public sealed partial class BoosterButtons
{
    public BoosterButtons(GameController gameController)
    {
        this.gameController = gameController;
        buttons = BoosterKind.All.ToDictionary(kind => kind, kind => new NumberedPowerUpButton(kind.Icon));
        var row = buttons.Values.ToArray();
        foreach (var button in row)
            button.Row = row;
        this.With(new Row { Spacing = NumberedPowerUpButton.ROW_GAP }).Containing(Buttons);
    }
}

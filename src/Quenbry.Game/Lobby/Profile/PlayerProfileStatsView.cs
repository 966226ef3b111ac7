/*
 * Shows a statistic as an icon over its value and description; the constructor builds the empty
 * tile, and Init fills it.
 */
namespace Com.Tarvosk.BlockPuzzle.Lobby;

/// <summary>The tile of one lifetime statistic.</summary>
public sealed class PlayerProfileStatsView : BaseGameComponent
{
    const float Width = 228, Height = 240, TextWidth = Width - Space.Small;

    readonly SceneObject iconParent;
    readonly Label descriptionText, valueText;

    public PlayerProfileStatsView() =>
        this.Sized(Width, Height).Containing(
            Panels.Card().Stretch(),
            Column.Of(Space.None,
                iconParent = Group.Of().Sized(108),
                valueText = Labels.Subheading().NoWiderThan(TextWidth),
                descriptionText = Labels.Note().Literal().NoWiderThan(TextWidth)));

    public void Init(PlayerStatsVO statsVo, double val)
    {
        descriptionText.Text = statsVo.Description;
        // The cast cuts the fraction off, so 1234.9 is formatted as 1234.
        valueText.Text = ((long)val).FormatWithCommas();
        // Clears the icon of an earlier Init, which would otherwise stay under the same parent as
        // the new one.
        iconParent.DestroyAllChildren();
        AssetsManagerUtils.Instantiate(statsVo.IconAssetId, iconParent);
    }
}

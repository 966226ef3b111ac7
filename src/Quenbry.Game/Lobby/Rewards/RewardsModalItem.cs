/*
 * Draws a reward's icon over its amount, or the icon alone with a timer when the reward is
 * unlimited use; Init fills the tile from a definition.
 */
namespace Com.Tarvosk.BlockPuzzle.Modals;

/// <summary>One reward's icon, with its amount or its infinite time.</summary>
public sealed class RewardsModalItem : BaseGameComponent
{
    readonly SceneObject iconParent;
    readonly Label amountText;

    public RewardsModalItem() =>
        this.Sized(240, 214).Containing(
            Panels.Well().Stretch(),
            Prize = Column.Of(Space.None, iconParent = Group.Of().Sized(132), amountText = Labels.Subheading().NoWiderThan(210)));

    /// <summary>
    /// Holds the icon and the amount but not the panel behind them, so the modal can scale them up
    /// from nothing while the tile stays in place.
    /// </summary>
    public INode Prize { get; }

    public void Init(RewardDefinition definition)
    {
        var isInfinite = definition.InfinityMinutes > 0;
        // The item id is passed only for unlimited use; a timer that comes back is then given the
        // reward's own minutes.
        var (_, timer) = AssetsManagerUtils.SetMetaIcon(definition.MetaIconId, iconParent, isInfinite ? definition.InventoryItemVo?.Id : null);
        timer?.SetStaticDuration(definition.InfinityMinutes);
        amountText.Text = $"x{definition.Amount.FormatWithCommas()}";
        amountText.SetActive(!isInfinite);
    }
}

/*
 * Lays single-product tiles side by side in one row; StoreScreen reads the child count to start
 * another row once MULTI_PANEL_CAPACITY is reached.
 */
namespace Com.Tarvosk.Store.UI;

public interface IStoreProductView
{
    void Init(StoreScreen storeScreen, StoreProductVO productVo);
}

/// <summary>A row of single products.</summary>
public sealed class StoreMultiPanelView : BaseGameComponent
{
    public StoreMultiPanelView() => this.With(new Row { Spacing = SingleProductView.Gap });

    public int NumberOfProducts => Node.Children.Count;

    public IStoreProductView AddProduct(SingleProductView tile) => Node.Add(tile);
}

using static Com.Tarvosk.BlockPuzzle.Modals.GenericModal;

namespace Com.Tarvosk.Store.UI;

/// <summary>The store's products as tiles. It is the lobby's store view, and the inside of a level's <see cref="StoreModal"/>.</summary>
public partial class StoreScreen : BaseGameComponent
{
    public enum StoreScreenPurchaseResult { NONE, SUCCESS, FAILED, CANCELLED, CLOSED }

    public const int MULTI_PANEL_CAPACITY = 3;

    /// <summary>
    /// For a purchase that was paid for but whose fulfilment did not answer, or failed: it is tried again in this run, later
    /// and later, and the platform delivers it again at the next start.
    /// </summary>
    public const string NotConfirmedYet = "Your purchase could not be confirmed yet. It will be delivered as soon as it is.";

    public const string StillOnItsWay = "A purchase is still on its way. Please try again once it has arrived.";

    /// <summary>For a purchase that this run has stopped trying, as every try failed: the platform delivers it again at the next start.</summary>
    public const string ComesAtNextStart = "A purchase is still on its way. It will be tried again the next time the game starts.";

    /// <summary>For a purchase that was granted but whose save failed: it stays with the store until the grant is saved.</summary>
    public const string NotSavedYet = "Your purchase has arrived, but the game could not save it. If you quit before it is saved, it is delivered again at the next start.";

    const float ResultSeconds = 5, PrizeSize = 300;

    public const string PurchaseSuccess = "Purchase Success!";

    public const string PurchaseFailed = "Purchase Failed!";

    readonly ScrollView scrollView;
    readonly Column contentParent;
    readonly Button? closeButton;
    GameBlockerView? blockerView;
    BaseBlocksHUD? hud;
    Action<StoreScreenPurchaseResult>? onCompleteCallback;

    static StoreManager Store => GameEngine.GetService<StoreManager>();

    /// <param name="onCompleteCallback">Hears of a purchase and of the close button. Without it, the screen stays up after a purchase.</param>
    public void Init(BaseBlocksHUD hud, Action<StoreScreenPurchaseResult>? onCompleteCallback)
    {
        this.hud = hud;
        this.onCompleteCallback = onCompleteCallback;
        this.SetVisibility(false);
        closeButton?.AddSingleClickListener(OnCloseButtonClick);
        AddEventListener(StoreManagerEvent.OnStoreInitialized, OnStoreInitializationEvent);
        AddEventListener(StoreManagerEvent.OnStoreInitializationFailed, OnStoreInitializationEvent);
    }

    public void RenderScreen()
    {
        contentParent.DestroyAllChildren();
        scrollView.JumpTo(0);
        if (Store.IsInitialized)
        {
            RenderProducts();
            AddEventListener(StoreManagerEvent.OnPurchaseCanceled, OnPurchaseCancelledEvt);
            AddEventListener(StoreManagerEvent.OnPurchaseFailed, OnPurchaseFailedEvt);
            AddEventListener(StoreManagerEvent.OnPurchaseSuccess, OnPurchaseSuccessEvt);
            AddEventListener(StoreManagerEvent.OnPurchaseDelayed, OnPurchaseDelayedEvt);
        }
        else
        {
            hud?.ShowGenericModal(
                "Store", "Store is not available, please make sure you are connected to the internet and try again",
                "OK", "Cancel", OnStoreFailedPopupAction, closeDimmer: true);
        }
        this.SetVisibility(true);
    }

    public void StartPurchase(StoreProductVO product)
    {
        // Only one purchase is open at a time, and the open one is being delivered.
        if (Store.HasTransaction)
            ShowResult(Store.IsLeftToNextStart ? ComesAtNextStart : StillOnItsWay);
        else if (Store.StartPurchase(product) is null)
            ShowResult("An internal error occurred, please try again or contact customer support");
        else
            ShowBlocker("Processing, please wait...");
    }

    public void ShowBlocker(string msg)
    {
        // A notice still up when a tap on a product lands puts itself away once that tap is handled, so it is replaced.
        if (blockerView is not { IsAlive: true, IsNotice: false })
        {
            DestroyBlockView();
            blockerView = Node.Add(new GameBlockerView());
        }
        blockerView.ShowBlock(msg);
    }

    /// <summary>Shows an outcome as a notice, which blocks nothing and goes at the first tap.</summary>
    public void ShowResult(string msg)
    {
        // What the player was told about a purchase is the first question when one goes astray.
        Logger.Debug($"Store result shown [{msg}]");
        ShowNotice().ShowBlock(msg);
    }

    // A new one each time, so that a tap that brings up a notice never puts away the notice that it brought.
    GameBlockerView ShowNotice()
    {
        DestroyBlockView();
        blockerView = Node.Add(new GameBlockerView());
        blockerView.ShowNotice(ResultSeconds);
        return blockerView;
    }

    public void DestroyBlockView()
    {
        blockerView?.HideBlock(destroy: true);
        blockerView = null;
    }

    protected virtual void OnPurchaseSuccessEvt(BaseSystemEvent gameEvent)
    {
        if (IsLatePurchase(gameEvent))
            return;

        AudioUtils.PlayClip(AudioManifest.Reward, isUnique: true);
        if (onCompleteCallback is null)
            ShowPurchased((gameEvent as StoreManagerEvent)?.Transaction?.GrantedVO);
        else
            Complete(StoreScreenPurchaseResult.SUCCESS);
    }

    /// <summary>The bought product's picture under a ribbon, as every prize is shown.</summary>
    void ShowPurchased(StoreProductVO? product)
    {
        if (product is null)
        {
            ShowResult(PurchaseSuccess);
            return;
        }

        ShowNotice().ShowPrize(PurchaseSuccess, Purchased(product, ""));
    }

    /// <summary>
    /// What the player is shown of a purchase that has been granted: its picture in rays over its name, or over its amount
    /// when it has none. <paramref name="purchase"/> tells the log which purchase it was.
    /// </summary>
    public static Column Purchased(StoreProductVO product, string purchase)
    {
        Logger.Debug($"Store result shown [{PurchaseSuccess}] for {purchase}[{product.Id}]");
        var picture = Group.Of().Sized(PrizeSize);
        FillKeyArt(product, picture);
        return Column.Of(Space.Medium, picture.WithRays(), Caption(product));
    }

    /// <summary>A bought product's name, or its amount when it has none, as every outcome of its purchase heads it.</summary>
    public static Label Caption(StoreProductVO product) =>
        Labels.Heading(product.Name.HasValue() ? product.Name : product.Amount.FormatWithCommas()).Wrapped(Popup.ContentWidth);

    /// <summary>The picture of a bought product, as the result of a purchase shows it.</summary>
    static void FillKeyArt(StoreProductVO product, INode picture)
    {
        var bundle = StoreUtils.GetBundleRows(product);
        if (bundle.Count > 0)
            StoreUtils.SetKeyArtImage(product, bundle, picture, infiniteMinutes: 0);
        else
            StoreUtils.SetKeyArtImage(product, picture, product.Amount);
    }

    // The outcome of a late purchase is none of the screen's business: PurchaseArrivedNotice shows its arrival wherever the player is.
    static bool IsLatePurchase(BaseSystemEvent gameEvent) => (gameEvent as StoreManagerEvent)?.Transaction is { IsAwaited: false };

    void OnPurchaseFailedEvt(BaseSystemEvent gameEvent)
    {
        if (!IsLatePurchase(gameEvent))
            ShowResult(PurchaseFailed);
    }

    void OnPurchaseDelayedEvt(BaseSystemEvent gameEvent)
    {
        // A grant that could not be saved has a popup of its own, which says the truth of it; the wait for it is over all
        // the same, unless it crossed a tap that still waits.
        if ((gameEvent as StoreManagerEvent)?.Transaction is not { Stage: StorePurchase.PurchaseStage.GrantedUnsaved })
            ShowResult(NotConfirmedYet);
        else if (!Store.IsTapAwaited)
            DestroyBlockView();
    }

    void OnPurchaseCancelledEvt(BaseSystemEvent gameEvent) => ShowResult("Purchase Cancelled!");

    void RenderProducts()
    {
        var products = GameEngine.Config.CMS_Config.StoreProductVO;
        StoreMultiPanelView? panel = null;
        foreach (var product in products.Where(row => row.IsActive).OrderBy(row => row.DisplayOrder))
        {
            if (CreateTile(product) is { } tile)
                tile.Init(this, product);
            else
                Logger.Warn($"Could not create a store view for [{product.Id}]");
        }

        IStoreProductView? CreateTile(StoreProductVO product)
        {
            if (StoreUtils.IsStoreFrontSpecialOffer(product))
                return contentParent.Node.Add(BundleProductView.SpecialOffer());
            if (StoreUtils.IsStoreFrontNormalOffer(product))
                return contentParent.Node.Add(BundleProductView.Offer());
            if (!StoreUtils.IsStoreFrontSingleProduct(product))
                return null;

            // An offer in between does not close the panel, so the rows of single products stay full.
            if (panel is null or { NumberOfProducts: MULTI_PANEL_CAPACITY })
                panel = contentParent.Node.Add(new StoreMultiPanelView());
            return panel.AddProduct(new SingleProductView());
        }
    }

    void OnStoreFailedPopupAction(GenericModalActionEnum result)
    {
        if (result == GenericModalActionEnum.CANCELED)
        {
            hud?.OnStoreInitFailed();
            return;
        }

        ShowBlocker("Loading...");
        Store.Init();
    }

    void OnStoreInitializationEvent(BaseSystemEvent gameEvent)
    {
        if (!Node.IsActiveInScene)
            return;

        DestroyBlockView();
        RenderScreen();
    }

    void OnCloseButtonClick()
    {
        if (onCompleteCallback is null)
            this.SetVisibility(false);
        else
            Complete(StoreScreenPurchaseResult.CLOSED);
    }

    void Complete(StoreScreenPurchaseResult result)
    {
        DestroyBlockView();
        onCompleteCallback?.Invoke(result);
    }
}

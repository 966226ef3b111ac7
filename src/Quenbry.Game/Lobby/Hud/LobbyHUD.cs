/*
 * Drives the lobby by switching between views, of which SetView shows one at a time. Init wires
 * the buttons, prepares the child views, the tutorial and the rewards, and only then calls
 * SetView, which may open the rewards popup straight away. SetView toggles the parts, refreshes
 * what the view needs, records and announces the change, and last runs the steps that may open
 * something else. Inventory and location events keep the counters and the location button current
 * until PreDestroy unsubscribes.
 */
using static Com.Tarvosk.BlockPuzzle.Lobby.CurrentViewEnum;

namespace Com.Tarvosk.BlockPuzzle.Lobby;

/// <summary>The lobby's screen: the two bars, the views between them and the popups over them.</summary>
public sealed partial class LobbyHUD : BaseBlocksHUD
{
    public const string ON_VIEW_CHANGE = "LobbyHUD.ON_VIEW_CHANGE";

    /// <summary>
    /// Kept so that RemoveItemListeners unsubscribes from the same entries that SetItemListeners
    /// subscribed to; null where the config names no such item.
    /// </summary>
    InventoryItemEntry? coinsEntry, starsEntry;

    /// <summary>The view that the next lobby opens on.</summary>
    public static CurrentViewEnum TargetViewEnum { get; set; }

    public LobbyController LobbyController { get; private set; } = null!;

    public CurrentViewEnum CurrentView { get; private set; }

    static PlayerInventory PlayerInventory => GameEngine.GetService<PlayerInventory>();
    static PlayerSaveData PlayerData => GameEngine.GetService<PlayerManager>().Data;
    static GameLocationService GameLocationService => GameEngine.GetService<GameLocationService>();
    static GameConfigManager Config => GameEngine.Config;
    static int LevelNumber => PlayerSaveData.LevelName(PlayerData.CurrentLevel);

    public void Init(LobbyController controller)
    {
        LobbyController = controller;
        playButton.Clicked += OpenGameSetupModal;
        locationButton.Button.Clicked += OnBuildLocationButtonClick;
        profileButton.Clicked += OnProfileButtonClick;
        settingsButton.Clicked += OpenSettingsModal;

        playArrow.SetActive(PlayerData.CurrentLevel == 0);
        playButton.Label?.Text = $"Level {LevelNumber.FormatWithCommas()}";
        LoadProfileImage();

        livesView.Init(this, ownerModal: null);
        chargeBar.Init();
        bottomBar.Init(this);
        storeScreen.Init(this, null);
        transitionView.Init(this);
        leaderboardScreen.Init(this);
        InitTutorial();
        // Must come before SetView, which on the home view may open the rewards popup, whose
        // flights need the targets registered here.
        InitRewards();

        SetView(TargetViewEnum);
        // The property is static and outlives this screen, so it is put back to home; a request
        // for another view thus holds for one lobby only.
        TargetViewEnum = HOME;
        SetItemListeners();
        // CurrentView is checked rather than the requested view, as a failing store may already
        // have led home. When the rewards popup is open the tutorial waits, and
        // OnRewardsDoobersComplete starts it instead.
        if (currentRewardsModal == null && CurrentView == HOME && ShouldShowLocationTutorial)
            StartLocationTutorial();
    }

    public void SetView(CurrentViewEnum viewEnum, CurrentViewSubActionEnum subAction = CurrentViewSubActionEnum.NONE)
    {
        // Checked before anything is touched, so a bad value leaves the current view as it was.
        if (!Enum.IsDefined(viewEnum))
            throw new ArgumentOutOfRangeException(nameof(viewEnum), viewEnum, null);

        ShowPartsOf(viewEnum);
        // Input is blocked for the whole location transition, and entering any other view lifts
        // the block.
        ToggleGameBlocker(viewEnum == LOCATION_TRANSITION);
        switch (viewEnum)
        {
            case HOME or LOCATION_TRANSITION:
                RenderLocationInfo();
                RefreshChargeMeter();
                break;
            case BUILD:
                buildScreen.Init(this);
                break;
            case LEADERBOARD:
                leaderboardScreen.RenderScreen();
                break;
            case PROFILE:
                profileScreen.Init(this);
                break;
        }

        // Set before the event goes out, so listeners that read CurrentView see the new view.
        CurrentView = viewEnum;
        GameEngine.SystemEvents.DispatchEvent(ON_VIEW_CHANGE);

        // Last, as a store that is unavailable sends the lobby straight home again.
        if (viewEnum == STORE)
            storeScreen.RenderScreen();
        else if (viewEnum == HOME && !TryOpenRewardsModal() && subAction == CurrentViewSubActionEnum.PLAY_LEVEL)
            OpenGameSetupModal();
    }

    public void OpenHome() => SetView(HOME);

    public void OpenShop() => SetView(STORE);

    public void OpenAlbum() => SetView(ALBUM);

    public void OpenLeaderboard() => SetView(LEADERBOARD);

    public void OpenTeams() => SetView(TEAMS);

    public void OnProfileButtonClick() => SetView(PROFILE);

    public void OnUnlockLocationClosed() => SetView(HOME);

    public void OpenSettingsModal() => Open(new SettingsModal()).Init(this);

    public void OpenGameSetupModal()
    {
        // Without a life the setup popup never opens; the player is offered the shop instead, and
        // any answer but the confirming one leaves the view as it is.
        if (InventoryUtils.Lives > 0)
        {
            Open(new GameSetupModal()).Init(this, LevelNumber.FormatWithCommas());
            return;
        }

        ShowGenericModal("Out of Lives", "Sorry, you don't have enough lives to play.", "Shop", "OK", answer =>
        {
            if (answer == GenericModal.GenericModalActionEnum.CONFIRMED)
                OpenShop();
        }, closeDimmer: true, GenericModal.NoLives());
    }

    public void OnBuildLocationButtonClick()
    {
        // The click may be the one the tutorial asked for, so the tutorial is ended before the
        // view changes. Without a tutorial this does nothing.
        InvokeDimmerClicked();
        if (GameLocationService.IsActiveLocationComplete)
            TransitionLocation();
        else
            SetView(BUILD);
    }

    public void TransitionLocation()
    {
        // The view comes first, as it shows the location's parts and raises the blocker under
        // which the sequence then plays.
        SetView(LOCATION_TRANSITION);
        transitionView.StartTransitionSequence();
    }

    public void ToggleHomeUi(bool visible)
    {
        foreach (var part in (INode[])[topBar, bottomBar, chargeBarArea, secondaryContent])
            part.SetActive(visible);
    }

    public void RefreshChargeMeter() => chargeBar.RenderInfo();

    public void LoadProfileImage() =>
        profileImage.Sprite = GameEngine.AssetsManager.GetAssetSync<Sprite>(GameEngine.GetService<PlayerManager>().PlayerAvatarVoId);

    /// <summary>
    /// A new player sees no button until a first unlock is within reach; once a location has been
    /// completed, the button no longer depends on what can be afforded.
    /// </summary>
    public bool ShouldShowLocationButton =>
        PlayerData.CompletedLocations.Count > 0
        || GameLocationService.IsActiveLocationComplete
        || GameLocationService.PossibleLocationUnlocks(out _) > 0;

    public void RenderLocationInfo()
    {
        var locations = GameLocationService;
        // With the active location complete and no next one there is nowhere left to lead, so the
        // button is hidden even though ShouldShowLocationButton is true.
        var isJourneyOver = locations.IsActiveLocationComplete && locations.NextLocationVO == null;
        locationButton.SetActive(ShouldShowLocationButton && !isJourneyOver);
        locationButton.Render(locations);
        locationName.Text = locations.ActiveLocationName;
    }

    public override void LoadNextLevel() => LobbyController.LoadNextLevel();

    public override void OnStoreInitFailed() => SetView(HOME);

    protected override void PreDestroy() => RemoveItemListeners();

    void ShowPartsOf(CurrentViewEnum view)
    {
        var showsLocation = view is HOME or BUILD or LOCATION_TRANSITION;
        // Hidden on every change of view, which also removes its loading blocker; the activation
        // further down brings it back when it is the view wanted.
        leaderboardScreen.Hide();

        topBar.SetActive(true);
        locationArt.SetActive(showsLocation);
        chargeBarArea.SetActive(showsLocation);
        secondaryContent.SetActive(view is HOME or LOCATION_TRANSITION);
        homeView.SetActive(view is HOME or LOCATION_TRANSITION);
        buildScreen.SetActive(view == BUILD);
        storeScreen.SetActive(view == STORE);
        albumView.SetActive(view == ALBUM);
        leaderboardScreen.SetActive(view == LEADERBOARD);
        teamsView.SetActive(view == TEAMS);
        profileScreen.SetActive(view == PROFILE);

        // The build and profile views do without the bottom bar. Elsewhere Show is called only
        // when the bar is inactive, so going from the shop to the album leaves it untouched.
        if (view is BUILD or PROFILE)
            bottomBar.SetActive(false);
        else if (!bottomBar.Node.Active)
            bottomBar.Show();
    }

    void SetItemListeners()
    {
        coinsEntry = Config.CoinsItemVO is { } coins ? PlayerInventory.GetOrCreate(coins) : null;
        starsEntry = Config.StarsItemVO is { } stars ? PlayerInventory.GetOrCreate(stars) : null;
        coinsEntry?.ItemDelta += OnCoinsUpdated;
        starsEntry?.ItemDelta += OnStarsUpdated;
        // This subscribes to a service rather than to something the screen owns, so it has to be
        // matched by the removal in RemoveItemListeners.
        GameLocationService.LocationUnlocked += OnLocationUnlocked;
    }

    void RemoveItemListeners()
    {
        coinsEntry?.ItemDelta -= OnCoinsUpdated;
        starsEntry?.ItemDelta -= OnStarsUpdated;
        GameLocationService.LocationUnlocked -= OnLocationUnlocked;
    }

    void OnCoinsUpdated(long newAmount, long previousAmount, long change) => coinsCounter.ChangeTo(newAmount);

    void OnStarsUpdated(long newAmount, long previousAmount, long change) => starsCounter.ChangeTo(newAmount);

    void OnLocationUnlocked(LocationUnlockVO stage) => RenderLocationInfo();
}

/*
 * Keeps one prop in line with whether its stage is unlocked. Init takes the HUD and checks the
 * state; a prop that is not yet built then listens to LocationUnlocked, and the event for its own
 * stage ends the listening and plays the reveal through Unlock. CheckUnlockedState sets the flag
 * directly, with no reveal.
 */
namespace Com.Tarvosk.Locations;

/// <summary>The part of a location's art that one stage builds.</summary>
public sealed partial class PropComponent : BaseGameComponent
{
    const string IsOn = "IsOn";
    const string AppearThreshold = "_AppearThreshold";

    readonly string propId;
    LobbyHUD? hud;

    public bool IsBuilt => animator.GetBool(IsOn);

    static GameLocationService Locations => GameEngine.GetService<GameLocationService>();

    public void Init(LobbyHUD hud)
    {
        this.hud = hud;
        if (!CheckUnlockedState())
            Locations.LocationUnlocked += OnLocationUnlocked;
    }

    /// <summary>Shows the prop if its stage is bought, and answers whether it is.</summary>
    public bool CheckUnlockedState()
    {
        if (GameEngine.GetVo<LocationUnlockVO>(propId) is not { } stage)
        {
            Logger.Error($"Could not find LocationUnlockVO for prop [{Node.Name}]");
            this.SetActive(false);
            return false;
        }

        animator.SetBool(IsOn, Locations.IsUnlocked(stage));
        RefreshOutline();
        return IsBuilt;
    }

    /// <summary>
    /// The threshold is set to 0 before the flag shows the image, so the finished prop does not
    /// flash up ahead of its reveal.
    /// </summary>
    public void Unlock()
    {
        ChangeAppearThreshold(0, 1, duration: 1);
        Celebrate();
        animator.SetBool(IsOn, true);
    }

    public void ChangeAppearThreshold(float start, float end, float duration)
    {
        var material = targetImage.Material = new Material(AppearShader).Set(AppearThreshold, start);
        // At 0 the shader's depth is at most -0.025, so nothing shows; at 1 it is at least 0.275,
        // past the 0.25 where true colour is reached, so the material can be switched off. A run
        // that ends below 1 keeps it on.
        Tween.Value(this, start, end, duration, value => material.Set(AppearThreshold, value))
            .OnComplete(() => material.IsActive = end < 1);
    }

    protected override void PreDestroy() => Locations.LocationUnlocked -= OnLocationUnlocked;

    void OnLocationUnlocked(LocationUnlockVO stage)
    {
        // Comes before the id check, because buying another stage can make this prop the next one
        // to outline.
        RefreshOutline();
        if (stage.Id != propId)
            return;

        Locations.LocationUnlocked -= OnLocationUnlocked;
        Unlock();
    }

    // The build screen shows where the next stage will stand.
    void RefreshOutline() => outline.SetActive(hud?.CurrentView == CurrentViewEnum.BUILD && Locations.NextUnlockVO?.Id == propId);
}

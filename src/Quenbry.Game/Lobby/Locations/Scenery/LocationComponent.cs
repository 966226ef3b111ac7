/*
 * Hands the HUD to each prop once, then has every prop check its state again whenever the lobby's
 * view changes, because the build outline depends on that view.
 */
namespace Com.Tarvosk.Locations;

/// <summary>The root of a location's art.</summary>
public sealed class LocationComponent(PropComponent[] props) : BaseGameComponent
{
    public override bool IsValidComponent => props.Length > 0;

    public void Init(LobbyHUD hud)
    {
        foreach (var prop in props)
            prop.SetActive(true).Init(hud);

        AddEventListener(LobbyHUD.ON_VIEW_CHANGE, _ =>
        {
            foreach (var prop in props)
                prop.SetActive(true).CheckUnlockedState();
        });
    }
}

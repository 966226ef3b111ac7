namespace Com.Tarvosk.Gateway;

/// <summary>Keeps its object through changes of scene, as a call to the game server outlasts them.</summary>
public sealed class GatewayView : Component
{
    protected override void OnCreate() => SystemUtils.DontDestroyOnLoad(Node);
}

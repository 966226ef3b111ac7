namespace Com.Tarvosk.Utils.UI;

/// <summary>Lets particle systems emit only while its own object is fully opaque.</summary>
public sealed class CanvasGroupParticleSystems(params ParticleSystem[] particleSystems) : Component
{
    protected override void OnUpdate()
    {
        if (particleSystems.Length == 0)
        {
            DebugHelpers.ComponentMessage(this, DebugHelpers.Type.Warning, "could not find particles", disableComponent: true);
            Enabled = false;
        }

        foreach (var system in particleSystems)
            system.Emits = Node.Opacity.Approximately(1);
    }
}

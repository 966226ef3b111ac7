namespace Com.Tarvosk.Utils.UI;

/// <summary>Changes what several particle systems are made of at once.</summary>
public sealed class ParticleSystemMaterials(params ParticleSystem[] particleSystems) : Component
{
    public void SetMaterials(Sprite sprite)
    {
        foreach (var system in particleSystems)
            system.Sprite = sprite;
    }
}

namespace Com.Tarvosk.Utils.UI;

/// <summary>Restarts particle systems on one random seed, so that the layers of an effect stay on top of each other.</summary>
public sealed class ParticleSystemSetSeed(params ParticleSystem[] particleSystems) : Component
{
    protected override void OnStart()
    {
        var seed = Dice.Range(int.MinValue, int.MaxValue);
        foreach (var system in particleSystems)
        {
            system.Stop(clear: true);
            system.Seed = seed;
            system.Play();
        }
    }
}

namespace Com.Tarvosk.Utils.UI;

/// <summary>Holds particle systems, follows a target while it lasts, and goes once its last particle has.</summary>
public sealed class ParticleSystemAutoDestroy : Component
{
    readonly ParticleSystem[] particleSystems;
    SceneObject? target;
    bool hasShownParticles;

    public ParticleSystemAutoDestroy(params ParticleSystem[] particleSystems) => this.Containing(this.particleSystems = particleSystems);

    public void Attach(INode target)
    {
        this.target = target.Node;
        Follow(this.target);
    }

    protected override void OnUpdate()
    {
        if (target is { IsActiveInScene: true })
        {
            Follow(target);
            return;
        }

        var alive = 0;
        foreach (var system in particleSystems)
        {
            if (target != null)
                system.Stop();
            alive += system.ParticleCount;
        }

        // A stopped trail will never show a particle if it has none now, so there is nothing to wait for.
        hasShownParticles |= alive > 0;
        if (alive == 0 && (hasShownParticles || target != null))
            Node.Destroy();
    }

    void Follow(SceneObject leader)
    {
        Node.WorldPosition = leader.WorldPosition;
        Node.Rotation = leader.WorldRotation - (Node.Parent?.WorldRotation ?? 0);
        Node.Scale = leader.Scale;
    }
}

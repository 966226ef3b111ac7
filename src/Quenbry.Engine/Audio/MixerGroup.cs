namespace Quenbry.Engine;

/// <summary>A level shared by every sound routed through it.</summary>
public sealed class MixerGroup(string name)
{
    public const float Silence = -80;

    public string Name => name;

    /// <summary>0 leaves sounds as they are; at <see cref="Silence"/> and below nothing at all is heard.</summary>
    public float Decibels { get; set; }

    internal float Gain => Decibels > Silence ? MathF.Pow(10, Decibels / 20) : 0;
}

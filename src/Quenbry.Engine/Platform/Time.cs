namespace Quenbry.Engine;

/// <summary>Frame time, and dates from the host's clock.</summary>
public static class Time
{
    /// <summary>The length of this frame in seconds.</summary>
    public static float Delta { get; private set; }

    public static int Frame { get; private set; }

    /// <summary>Seconds of frames since the start.</summary>
    public static float Elapsed => (float)Precise;

    public static DateTime UtcNow => Runtime.Host.Clock.GetUtcNow().UtcDateTime;

    internal static double Precise { get; private set; }

    internal static void Advance(float seconds)
    {
        Delta = seconds;
        Precise += seconds;
        Frame++;
    }

    internal static void Reset() => (Delta, Precise, Frame) = (0, 0, 0);
}

namespace Com.Tarvosk.Utils.Random;

/// <summary>Seedable shared streams, one for each kind of value, so that drawing one kind never shifts another.</summary>
public static class PRNG
{
    static ConsistantRandom intPrng = new(), fltPrng = new(), valPrng = new();

    public static int CurrentSeed { get; private set; }

    public static float Value => (float)valPrng.NextDouble();

    public static Vector2 InsideUnitCircle => fltPrng.InsideCircle();

    public static Vector3 PrngInsideUnitSphere => fltPrng.InsideSphere();

    public static void InitSeed(int seed)
    {
        PlatformLog.Info($"Initiate PRNG with [{seed}]");
        CurrentSeed = seed;
        (intPrng, fltPrng, valPrng) = (new(seed), new(seed), new(seed));
    }

    public static int Range(int low, int high) => intPrng.Next(low, high);

    public static float Range(float low, float high) => fltPrng.Between(low, high);
}

namespace Com.Tarvosk.Utils.Random;

/// <summary>
/// The classic subtractive generator. It is spelled out here, not borrowed from the runtime, because levels with a
/// fixed seed must deal the same shapes on every machine and in every future version.
/// </summary>
public class ConsistantRandom : System.Random
{
    const int MBIG = int.MaxValue;
    const int MSEED = 161803398;
    const int MZ = 0;
    const int TableEnd = 56;

    // Entry 0 is never used.
    readonly int[] SeedArray = new int[TableEnd];
    int inext;
    int inextp = 21;

    public ConsistantRandom() : this(Environment.TickCount) { }

    public ConsistantRandom(int seed)
    {
        int mj = MSEED - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        SeedArray[55] = mj;
        int mk = 1;
        for (int i = 1; i < 55; i++)
        {
            int ii = 21 * i % 55;
            SeedArray[ii] = mk;
            mk = Wrap(mj - mk);
            mj = SeedArray[ii];
        }

        for (int pass = 0; pass < 4; pass++)
            for (int i = 1; i < TableEnd; i++)
                SeedArray[i] = Wrap(SeedArray[i] - SeedArray[1 + (i + 30) % 55]);
    }

    private protected ConsistantRandom(ConsistantRandom copy)
    {
        copy.SeedArray.CopyTo(SeedArray, 0);
        inext = copy.inext;
        inextp = copy.inextp;
    }

    /// <summary>How many samples this object has taken. A copy counts from 0.</summary>
    public long Draws { get; private set; }

    public override int Next() => InternalSample();

    public override int Next(int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxValue);
        return (int)(Sample() * maxValue);
    }

    public override int Next(int minValue, int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        long range = (long)maxValue - minValue;
        return range <= int.MaxValue
            ? (int)(Sample() * range) + minValue
            : (int)((long)(GetSampleForLargeRange() * range) + minValue);
    }

    public override double NextDouble() => Sample();

    public override void NextBytes(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        for (int i = 0; i < buffer.Length; i++)
            buffer[i] = (byte)InternalSample();
    }

    protected override double Sample() => InternalSample() * (1.0 / MBIG);

    static int Wrap(int value) => value < MZ ? value + MBIG : value;

    int InternalSample()
    {
        Draws++;
        if (++inext == TableEnd)
            inext = 1;
        if (++inextp == TableEnd)
            inextp = 1;
        int result = SeedArray[inext] - SeedArray[inextp];
        return SeedArray[inext] = Wrap(result == MBIG ? result - 1 : result);
    }

    // One sample has only 31 bits; a second one supplies the sign.
    double GetSampleForLargeRange()
    {
        int result = InternalSample();
        if (InternalSample() % 2 == 0)
            result = -result;
        return ((double)result + (int.MaxValue - 1)) / (2u * int.MaxValue - 1);
    }
}

namespace Tavren;

/// <summary>Knuth's subtractive generator, fixed bit for bit so that a seed means the same on every device.</summary>
public sealed class SubtractiveGenerator : IRandomNumberGenerator
{
    private const int MODULUS = int.MaxValue;
    private const int SEED_CONSTANT = 161803398;
    private const int LAG = 55;

    // Entry 0 is unused: the recurrence counts from 1.
    private readonly int[] table = new int[LAG + 1];
    private int inext;
    private int inextp = 21;

    public SubtractiveGenerator() : this(SystemEnvironment.TickCount)
    {
    }

    public SubtractiveGenerator(int seed)
    {
        var mj = SEED_CONSTANT - (seed == int.MinValue ? int.MaxValue : int.Abs(seed));
        var mk = 1;
        table[LAG] = mj;
        for (var i = 1; i < LAG; i++)
        {
            table[21 * i % LAG] = mk;
            (mj, mk) = (mk, Wrap(mj - mk));
        }

        for (var pass = 0; pass < 4; pass++)
        {
            for (var i = 1; i <= LAG; i++)
            {
                table[i] = Wrap(table[i] - table[1 + (i + 30) % LAG]);
            }
        }
    }

    public int Next()
    {
        inext = inext == LAG ? 1 : inext + 1;
        inextp = inextp == LAG ? 1 : inextp + 1;
        var difference = table[inext] - table[inextp];
        return table[inext] = difference == MODULUS ? MODULUS - 1 : Wrap(difference);
    }

    public int Next(int max)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(max);
        return (int)(NextDouble() * max);
    }

    public int Next(int min, int max)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(min, max);
        var range = (long)max - min;
        var sample = range <= int.MaxValue ? NextDouble() : NextWideSample();
        return (int)((long)(sample * range) + min);
    }

    // Multiplying by the reciprocal and dividing can differ in the last bit, and integer draws depend on it.
    public double NextDouble() => Next() * (1.0 / MODULUS);

    public void NextBytes(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] = (byte)Next();
        }
    }

    private static int Wrap(int value) => value < 0 ? value + MODULUS : value;

    // One step has 31 bits, too few for a range wider than that; a second step supplies the sign.
    private double NextWideSample()
    {
        var magnitude = Next();
        var signed = Next() % 2 == 0 ? -magnitude : magnitude;
        return (signed + 2147483646.0) / 4294967293.0;
    }
}

namespace Tavren.Engine.Figures;

/// <summary>Seeded numbers that are the same on every machine and runtime, so that a stage always looks as its artist left it.</summary>
internal struct Dice(int seed)
{
    private uint state = (uint)seed;

    public float Next()
    {
        var mixed = state += 0x9E3779B9;
        mixed = (mixed ^ (mixed >> 16)) * 0x85EBCA6B;
        mixed = (mixed ^ (mixed >> 13)) * 0xC2B2AE35;
        return ((mixed ^ (mixed >> 16)) >> 8) / (float)(1 << 24);
    }

    public float Signed() => Next() * 2 - 1;
}

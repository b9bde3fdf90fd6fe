namespace Tavren.Math;

/// <summary>Fuzzy truth, and the membership functions that grade a measured quantity.</summary>
public static class Fuzzy
{
    public static readonly Value Min = new(0);
    public static readonly Value Max = new(1);

    public static Value Of(float value) => new(value);

    public static Value OfClamp(float value) => new(float.Clamp(value, 0, 1));

    /// <summary>A ramp from false at <paramref name="x0"/> to true at <paramref name="x1"/>; false throughout when they coincide.</summary>
    public static Value Grade(float value, float x0, float x1)
    {
        RequireOrder(!(x0 > x1));
        if (x0 == x1 || value < x0)
        {
            return Min;
        }

        return value > x1 ? Max : Of((value - x0) / (x1 - x0));
    }

    /// <summary>A peak at <paramref name="x1"/>.</summary>
    public static Value Triangle(float value, float x0, float x1, float x2)
    {
        RequireOrder(x0 < x1 && x1 < x2);
        return value < x1 ? Grade(value, x0, x1) : !Grade(value, x1, x2);
    }

    /// <summary>A plateau from <paramref name="x1"/> to <paramref name="x2"/>.</summary>
    public static Value Trapenoid(float value, float x0, float x1, float x2, float x3)
    {
        RequireOrder(x0 < x1 && x1 < x2 && x2 < x3);
        return value < x2 ? Grade(value, x0, x1) : !Grade(value, x2, x3);
    }

    public static Value Random(IRandomNumberGenerator rng) => Of(rng.NextFloat());

    public static Value RandomRange(IRandomNumberGenerator rng, float min, float max) => Of(rng.RangeFloat(min, max));

    private static void RequireOrder(bool isOrdered)
    {
        if (!isOrdered)
        {
            throw new ArgumentOutOfRangeException(null, "Break points are out of order.");
        }
    }

    /// <summary>A degree of truth from 0 to 1, whose equality is approximate and whose order is exact.</summary>
    public readonly record struct Value : IComparable<Value>
    {
        private readonly float rawValue;

        public Value(float rawValue) =>
            this.rawValue = rawValue is < 0 or > 1 ? throw new ArgumentOutOfRangeException(nameof(rawValue), rawValue, null) : rawValue;

        public Value Very() => this * this;

        public Value NotVery() => new(MathF.Sqrt(rawValue));

        /// <summary>Blurs the value by up to <paramref name="fluc"/> either way, taking one draw even when that is 0.</summary>
        public Value Shake(IRandomNumberGenerator rng, float fluc) =>
            fluc is < 0 or > 1 ? throw new ArgumentOutOfRangeException(nameof(fluc), fluc, null) : this + rng.RangeFloat(-fluc, fluc);

        public bool Equals(Value other) => FloatHelper.Approximately(rawValue, other.rawValue);

        public override int GetHashCode() => rawValue.GetHashCode();

        public int CompareTo(Value other) => rawValue.CompareTo(other.rawValue);

        public override string ToString() => rawValue.ToString("G7");

        public static Value operator !(Value a) => new(1 - a.rawValue);
        public static Value operator &(Value a, Value b) => new(MathF.Min(a.rawValue, b.rawValue));
        public static Value operator |(Value a, Value b) => new(MathF.Max(a.rawValue, b.rawValue));

        // Rounding can carry the probabilistic sum one step past 1.
        public static Value operator +(Value a, Value b) => OfClamp(a.rawValue + b.rawValue - a.rawValue * b.rawValue);
        public static Value operator *(Value a, Value b) => new(a.rawValue * b.rawValue);
        public static Value operator +(Value a, float f) => OfClamp(a.rawValue + f);
        public static Value operator -(Value a, float f) => OfClamp(a.rawValue - f);
        public static bool operator <(Value a, Value b) => a.CompareTo(b) < 0;
        public static bool operator <=(Value a, Value b) => a.CompareTo(b) <= 0;
        public static bool operator >(Value a, Value b) => a.CompareTo(b) > 0;
        public static bool operator >=(Value a, Value b) => a.CompareTo(b) >= 0;
        public static implicit operator float(Value value) => value.rawValue;
        public static explicit operator Value(float value) => new(value);
    }
}

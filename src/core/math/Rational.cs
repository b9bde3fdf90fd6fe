/*
 * Stores fractions of two ints as given and reduces them only for equality and hashing, or on a
 * call to Reduce. Addition, subtraction and ordering instead go through Normalize, which brings
 * both sides to a common denominator.
 */
namespace Tavren.Math;

/// <summary>An exact fraction, kept as written: 2/4 stays 2/4, yet equals 1/2.</summary>
public readonly record struct Rational(int M, int N) : IComparable<Rational>
{
    public static readonly Rational Zero = new(0, 1);
    public static readonly Rational One = new(1, 1);

    public int Numerator => M;

    public int Denominator => N;

    public static Rational Of(int m, int n) => new(m, n);

    /// <summary>
    /// Euclid's method: 12 and 18 pass through (18, 12), (12, 6) and (6, 0) to give 6. A remainder
    /// can be negative, hence the absolute value.
    /// </summary>
    public static int Gcd(int a, int b)
    {
        while (b != 0)
        {
            (a, b) = (b, a % b);
        }

        return int.Abs(a);
    }

    /// <summary>
    /// Folds the numbers pairwise, and a zero changes nothing: 4, 0 and 6 give 2. LotteryTable
    /// divides its weights by this.
    /// </summary>
    public static int Gcd(params int[] nums) => nums.Length > 0 ? nums.Aggregate(Gcd) : throw new ArgumentException("Empty arguments.");

    public static int Lcm(int a, int b) => a * b / Gcd(a, b);

    /// <summary>
    /// Zero over 5 has the divisor 5 and becomes 0/1, so it equals Zero.
    /// </summary>
    public Rational Reduce() => Gcd(M, N) is > 1 and var divisor ? new(M / divisor, N / divisor) : this;

    public Rational Reciprocal() => new(N, M);

    /// <summary>The numerators of both fractions over their least common denominator.</summary>
    public (int First, int Second, int Denominator) Normalize(Rational other)
    {
        var common = Lcm(N, other.N);
        // Both divisions are exact, as common is a multiple of each denominator: 1/4 and 1/6 give
        // 3 and 2 over 12.
        return (M * (common / N), other.M * (common / other.N), common);
    }

    /// <summary>
    /// The cast comes before the division, which would otherwise drop the fraction.
    /// </summary>
    public double ToDouble() => (double)M / N;

    public float ToFloat() => (float)M / N;

    public int CompareTo(Rational other)
    {
        var (first, second, _) = Normalize(other);
        return first.CompareTo(second);
    }

    public bool Equals(Rational other)
    {
        var (left, right) = (Reduce(), other.Reduce());
        return left.M == right.M && left.N == right.N;
    }

    public override int GetHashCode()
    {
        // Hashes the reduced form because equal fractions such as 2/4 and 1/2 must share a hash
        // code.
        var (m, n) = Reduce();
        return m ^ n;
    }

    public override string ToString() => $"{M}/{N}";

    public static Rational operator +(Rational left, Rational right)
    {
        var (first, second, denominator) = left.Normalize(right);
        // The sum is not reduced: 1/4 + 1/4 gives 2/4.
        return new(first + second, denominator);
    }

    public static Rational operator +(Rational value) => value;
    public static Rational operator -(Rational value) => new(-value.M, value.N);
    public static Rational operator -(Rational left, Rational right) => left + -right;
    public static Rational operator *(Rational left, Rational right) => new(left.M * right.M, left.N * right.N);
    public static Rational operator /(Rational left, Rational right) => left * right.Reciprocal();
    public static bool operator <(Rational left, Rational right) => left.CompareTo(right) < 0;
    public static bool operator <=(Rational left, Rational right) => left.CompareTo(right) <= 0;
    public static bool operator >(Rational left, Rational right) => left.CompareTo(right) > 0;
    public static bool operator >=(Rational left, Rational right) => left.CompareTo(right) >= 0;
    public static explicit operator Rational(int value) => new(value, 1);
    public static explicit operator double(Rational value) => value.ToDouble();
    public static explicit operator float(Rational value) => value.ToFloat();
}

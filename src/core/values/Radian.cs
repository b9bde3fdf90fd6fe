/*
 * Carries a float as radians and meets Degree only through ToDegree and ToRadian. Comparison uses
 * the number as it stands, so angles a full turn apart are unequal.
 */
namespace Tavren;

/// <summary>An angle in radians, not normalised to one turn.</summary>
public readonly struct Radian(float value) : IEquatable<Radian>, IComparable<Radian>
{
    private readonly float value = value;

    public static Radian Of(float value) => new(value);

    /// <summary>
    /// Multiplies by 180/π, so 3.1415927 radians give about 180 degrees; rounding can keep a round
    /// trip through ToRadian from restoring the exact value.
    /// </summary>
    public Degree ToDegree() => Degree.Of(value * 57.29578f);

    public bool Equals(Radian other) => value == other.value;

    public override bool Equals(object? obj) => obj is Radian other && Equals(other);

    public override int GetHashCode() => value.GetHashCode();

    public int CompareTo(Radian other) => value.CompareTo(other.value);

    public override string ToString() => $"{value} radians";

    public static explicit operator Radian(float value) => new(value);
    /// <summary>
    /// Implicit on the way out, explicit on the way in: a float must be declared to be radians,
    /// while an angle fits any float parameter.
    /// </summary>
    public static implicit operator float(Radian angle) => angle.value;
    public static bool operator ==(Radian left, Radian right) => left.Equals(right);
    public static bool operator !=(Radian left, Radian right) => !left.Equals(right);
    public static bool operator <(Radian left, Radian right) => left.CompareTo(right) < 0;
    public static bool operator <=(Radian left, Radian right) => left.CompareTo(right) <= 0;
    public static bool operator >(Radian left, Radian right) => left.CompareTo(right) > 0;
    public static bool operator >=(Radian left, Radian right) => left.CompareTo(right) >= 0;
}

/*
 * Keeps degrees apart from radians in the type system, with ToRadian as the way across. Equality
 * and ordering work on the stored number, so 0 and 360 degrees are different values.
 */
namespace Tavren;

/// <summary>An angle in degrees, not normalised to one turn.</summary>
public readonly struct Degree(float value) : IEquatable<Degree>, IComparable<Degree>
{
    private readonly float value = value;

    public static Degree Of(float value) => new(value);

    /// <summary>
    /// The factor is π/180, so 180 degrees become about 3.1415927 radians.
    /// </summary>
    public Radian ToRadian() => Radian.Of(value * 0.017453292f);

    public bool Equals(Degree other) => value == other.value;

    public override bool Equals(object? obj) => obj is Degree other && Equals(other);

    public override int GetHashCode() => value.GetHashCode();

    public int CompareTo(Degree other) => value.CompareTo(other.value);

    public override string ToString() => $"{value} degrees";

    public static explicit operator Degree(float value) => new(value);
    /// <summary>
    /// With no arithmetic operators declared here, adding two angles goes through this conversion
    /// and yields a bare float that must be wrapped again.
    /// </summary>
    public static implicit operator float(Degree angle) => angle.value;
    public static bool operator ==(Degree left, Degree right) => left.Equals(right);
    public static bool operator !=(Degree left, Degree right) => !left.Equals(right);
    public static bool operator <(Degree left, Degree right) => left.CompareTo(right) < 0;
    public static bool operator <=(Degree left, Degree right) => left.CompareTo(right) <= 0;
    public static bool operator >(Degree left, Degree right) => left.CompareTo(right) > 0;
    public static bool operator >=(Degree left, Degree right) => left.CompareTo(right) >= 0;
}

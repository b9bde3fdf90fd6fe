/*
 * Keeps one hit's damage as three separate amounts, none of them negative, together with the
 * signed changes that can be made to them. Subtracting one damage from another yields the nested
 * Diff, which may be negative; adding a Diff to damage yields damage again, floored at zero part
 * by part. A unit that regulates an incoming hit therefore sums its enchantments' answers as Diffs
 * and applies the sum once.
 */
namespace Tavren.Battles;

/// <summary>The damage that an attack deals after the target's defence; no part is negative.</summary>
public readonly record struct Damages
{
    public Damages(int physicalDamage, int magicDamage, int trueDamage)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(physicalDamage);
        ArgumentOutOfRangeException.ThrowIfNegative(magicDamage);
        ArgumentOutOfRangeException.ThrowIfNegative(trueDamage);
        (PhysicalDamage, MagicDamage, TrueDamage) = (physicalDamage, magicDamage, trueDamage);
    }

    public static Damages Zero => default;

    public int PhysicalDamage { get; }

    public int MagicDamage { get; }

    public int TrueDamage { get; }

    /// <summary>The part that shields can absorb.</summary>
    public int NormalDamage => PhysicalDamage + MagicDamage;

    public int TotalDamage => NormalDamage + TrueDamage;

    public bool IsZero => this == Zero;

    public static Damages PhysycalOnly(int amount) => new(amount, 0, 0);

    public static Damages MagicOnly(int amount) => new(0, amount, 0);

    public static Damages TrueOnly(int amount) => new(0, 0, amount);

    public static Damages operator +(Damages a, Damages b) => a + b.ToDiff();

    /// <summary>
    /// Floors each part by itself, so a surplus reduction of one kind does not eat into another:
    /// (10, 5, 0) plus (-15, 2, 0) gives (0, 7, 0). The floor also makes order matter: 10 changed
    /// by -15 and then +8 ends at 8, while the summed change of -7 ends at 3.
    /// </summary>
    public static Damages operator +(Damages a, Diff b) => new(
        int.Max(0, a.PhysicalDamage + b.PhysicalDamage),
        int.Max(0, a.MagicDamage + b.MagicDamage),
        int.Max(0, a.TrueDamage + b.TrueDamage));

    public static Diff operator -(Damages a, Damages b) => a.ToDiff() - b.ToDiff();

    /// <summary>
    /// Each part is converted to an integer on its own, so the new total can differ from the old
    /// total times the rate. A negative rate that turns a part negative makes the constructor
    /// throw.
    /// </summary>
    public static Damages operator *(Damages a, float rate) =>
        new((a.PhysicalDamage * rate).ToInt(), (a.MagicDamage * rate).ToInt(), (a.TrueDamage * rate).ToInt());

    public Diff ToDiff() => new(PhysicalDamage, MagicDamage, TrueDamage);

    public override string ToString() => $"({PhysicalDamage}, {MagicDamage}, {TrueDamage})";

    /// <summary>A signed change to damage.</summary>
    public readonly record struct Diff(int PhysicalDamage, int MagicDamage, int TrueDamage)
    {
        public static Diff Zero => default;

        public static Diff operator +(Diff a, Diff b) =>
            new(a.PhysicalDamage + b.PhysicalDamage, a.MagicDamage + b.MagicDamage, a.TrueDamage + b.TrueDamage);

        public static Diff operator -(Diff a) => new(-a.PhysicalDamage, -a.MagicDamage, -a.TrueDamage);

        public static Diff operator -(Diff a, Diff b) => a + -b;

        public static Diff operator *(Diff a, float rate) =>
            new((a.PhysicalDamage * rate).ToInt(), (a.MagicDamage * rate).ToInt(), (a.TrueDamage * rate).ToInt());
    }
}

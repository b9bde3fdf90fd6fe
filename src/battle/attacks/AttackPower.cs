/*
 * Holds an attack's physical, magic and true parts and turns them into damage. Modifiers scale a
 * power or add a signed Diff to it, TryCritical may multiply it, and Damage finally sets it
 * against a defence. Each operation returns a new value, and the constructor rejects negative
 * parts.
 */
namespace Tavren.Battles;

/// <summary>The strength of an attack before the target's defence; no part is negative. Powers are ordered by their sum.</summary>
public readonly record struct AttackPower : IComparable<AttackPower>
{
    /// <summary>
    /// The share of armor or magic resistance that is subtracted from the matching part.
    /// </summary>
    private const float DEFENCE_RATE = 0.5f;

    public AttackPower(int physicalDamage, int magicDamage, int trueDamage)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(physicalDamage);
        ArgumentOutOfRangeException.ThrowIfNegative(magicDamage);
        ArgumentOutOfRangeException.ThrowIfNegative(trueDamage);
        (PhysicalDamage, MagicDamage, TrueDamage) = (physicalDamage, magicDamage, trueDamage);
    }

    public static AttackPower Zero => default;

    public int PhysicalDamage { get; }

    public int MagicDamage { get; }

    /// <summary>Meets neither defence nor shields.</summary>
    public int TrueDamage { get; }

    public int Simplify => PhysicalDamage + MagicDamage + TrueDamage;

    /// <summary>
    /// Integer division drops the remainder: parts of 10, 10 and 12 give 32 / 3 = 10.
    /// </summary>
    public int Average => Simplify / 3;

    public bool IsPhysical => PhysicalDamage > 0;

    public bool IsMagic => MagicDamage > 0;

    public bool IsTrue => TrueDamage > 0;

    public static AttackPower PhysicalOnly(int amount) => new(amount, 0, 0);

    public static AttackPower MagicOnly(int amount) => new(0, amount, 0);

    public static AttackPower TrueOnly(int amount) => new(0, 0, amount);

    public static AttackPower operator +(AttackPower a, AttackPower b) => a + b.ToDiff();

    /// <summary>
    /// Each part stops at 0 by itself, and the excess is not taken from the others: (5, 10, 0) plus
    /// (-8, 0, 0) gives (0, 10, 0). Without the floor the constructor would throw.
    /// </summary>
    public static AttackPower operator +(AttackPower a, Diff b) => new(
        int.Max(0, a.PhysicalDamage + b.PhysicalDamage),
        int.Max(0, a.MagicDamage + b.MagicDamage),
        int.Max(0, a.TrueDamage + b.TrueDamage));

    /// <summary>
    /// Gives a Diff, since a part of the result may be negative, which a power cannot hold.
    /// </summary>
    public static Diff operator -(AttackPower a, AttackPower b) => a.ToDiff() - b.ToDiff();

    /// <summary>
    /// Parts are scaled and converted to whole numbers separately, so their sum can differ slightly
    /// from the scaled sum.
    /// </summary>
    public static AttackPower operator *(AttackPower a, float rate) =>
        new((a.PhysicalDamage * rate).ToInt(), (a.MagicDamage * rate).ToInt(), (a.TrueDamage * rate).ToInt());

    public Diff ToDiff() => new(PhysicalDamage, MagicDamage, TrueDamage);

    /// <summary>Takes one draw, and says whether the hit is critical.</summary>
    public bool TryCritical(CriticalRate rate, IRandomNumberGenerator rng, out AttackPower applied)
    {
        var isCritical = rng.Lottery(rate.ChanceRate.ToFloat());
        applied = isCritical ? this * rate.IncreaseRate.ToFloat() : this;
        return isCritical;
    }

    public Damages Damage(DefensePower defence) =>
        new(Through(PhysicalDamage, defence.Armor), Through(MagicDamage, defence.MagicResistance), TrueDamage);

    /// <summary>
    /// A result of 0 does not mean equality: 10 physical and 10 magic compare as 0, yet are unequal
    /// as records.
    /// </summary>
    public int CompareTo(AttackPower other) => Simplify.CompareTo(other.Simplify);

    /// <summary>
    /// A part that is present deals at least 1, while an absent one stays 0, so a purely physical
    /// attack gains no magic damage. Power 30 against defence 20 gives 30 - 10 = 20; power 5
    /// against 40 gives 1.
    /// </summary>
    private static int Through(int power, int defence) => power < 1 ? 0 : int.Max(1, power - (defence * DEFENCE_RATE).ToInt());

    /// <summary>A signed change to a power.</summary>
    public readonly record struct Diff(int PhysicalDamage, int MagicDamage, int TrueDamage)
    {
        public static Diff Zero => default;

        public static Diff operator +(Diff a, Diff b) =>
            new(a.PhysicalDamage + b.PhysicalDamage, a.MagicDamage + b.MagicDamage, a.TrueDamage + b.TrueDamage);

        public static Diff operator -(Diff a) => new(-a.PhysicalDamage, -a.MagicDamage, -a.TrueDamage);

        public static Diff operator -(Diff a, Diff b) => a + -b;
    }
}

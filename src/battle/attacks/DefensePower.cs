/*
 * Pairs a unit's two defences and keeps signed changes to them in the nested Diff, so that bonuses
 * and penalties can be summed before they are applied. Adding a Diff floors each defence at zero
 * separately; the constructor has no such check.
 */
namespace Tavren.Battles;

/// <summary>What a unit sets against physical and against magic attacks.</summary>
public readonly record struct DefensePower(int Armor, int MagicResistance)
{
    public int Simplify => Armor + MagicResistance;

    /// <summary>
    /// Integer division drops the half: 10 and 5 average 7.
    /// </summary>
    public int Average => Simplify / 2;

    public static DefensePower operator +(DefensePower a, Diff b) =>
        new(int.Max(0, a.Armor + b.Armor), int.Max(0, a.MagicResistance + b.MagicResistance));

    public static Diff operator -(DefensePower a, DefensePower b) => a.ToDiff() - b.ToDiff();

    public static DefensePower operator *(DefensePower a, float rate) => new((a.Armor * rate).ToInt(), (a.MagicResistance * rate).ToInt());

    public Diff ToDiff() => new(Armor, MagicResistance);

    /// <summary>A signed change to a defence.</summary>
    public readonly record struct Diff(int Armor, int MagicResistance)
    {
        public static Diff Zero => default;

        public static Diff operator +(Diff a, Diff b) => new(a.Armor + b.Armor, a.MagicResistance + b.MagicResistance);

        public static Diff operator -(Diff a, Diff b) => new(a.Armor - b.Armor, a.MagicResistance - b.MagicResistance);
    }
}

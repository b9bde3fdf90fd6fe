namespace Tavren.Characters;

/// <summary>A character level from 1 to 40, and the experience curve; the default value is level 1.</summary>
public readonly record struct CharacterLevel : IComparable<CharacterLevel>
{
    private const int LEVELS = 40;

    public static readonly CharacterLevel Min = new(1);
    public static readonly CharacterLevel Max = new(LEVELS);

    private static readonly int[] nextExps = [.. Enumerable.Range(1, LEVELS).Select(NextExp0)];
    private static readonly int[] totalExps = [.. nextExps.Scan(0, (total, exp) => total + exp).Before(0).Take(LEVELS)];

    private readonly int rawValue;

    public CharacterLevel(int value) => rawValue = value;

    public int Value => rawValue == 0 ? 1 : rawValue;

    public bool IsMin => this == Min;

    public bool IsMax => this == Max;

    public static CharacterLevel Of(int value) => value is >= 1 and <= LEVELS
        ? new(value)
        : throw new ArgumentOutOfRangeException(nameof(value), value, "Unexpected character level.");

    public static CharacterLevel FromExp(int exp) =>
        Array.FindIndex(totalExps, total => total > exp) is >= 0 and var index ? Of(index) : Max;

    /// <summary>The experience from a level to the next; null at the last.</summary>
    public static int? NextExp(int level) => level < LEVELS ? nextExps[Of(level) - 1] : null;

    /// <summary>The curve: the mean of a geometric and a linear chain.</summary>
    public static int NextExp0(int level) => (NextExp1(level) + NextExp2(level)) / 2;

    // In double precision this chain comes out one smaller from level 30 on.
    public static int NextExp1(int level) => level <= 1 ? 310 : (NextExp1(level - 1) * 1.14f).FloorToInt();

    public static int NextExp2(int level) => 280 * level + 30;

    public int? NextExp() => NextExp(Value);

    /// <summary>The total experience at which this level starts.</summary>
    public int RequiredMinExp() => totalExps[Value - 1];

    /// <summary>The total experience at which the next level starts; null at the last.</summary>
    public int? NextTotalExp() => RequiredMinExp() + NextExp();

    public int? NextExpRemain(int totalExp) => NextTotalExp() - totalExp;

    public bool Equals(CharacterLevel other) => Value == other.Value;

    public override int GetHashCode() => Value;

    public int CompareTo(CharacterLevel other) => Value.CompareTo(other.Value);

    public override string ToString() => Value.ToString();

    public static implicit operator int(CharacterLevel level) => level.Value;
    public static explicit operator CharacterLevel(int value) => Of(value);
    public static bool operator <(CharacterLevel left, CharacterLevel right) => left.Value < right.Value;
    public static bool operator <=(CharacterLevel left, CharacterLevel right) => left.Value <= right.Value;
    public static bool operator >(CharacterLevel left, CharacterLevel right) => left.Value > right.Value;
    public static bool operator >=(CharacterLevel left, CharacterLevel right) => left.Value >= right.Value;
}

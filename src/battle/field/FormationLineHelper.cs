using static Tavren.Battles.Formation;

namespace Tavren.Battles;

/// <summary>Steps between the lines of a formation.</summary>
public static class FormationLineHelper
{
    public static Line? Forward(this Line line) => Checked(line).Shift(-1);

    public static Line? Back(this Line line) => Checked(line).Shift(1);

    /// <summary>The line itself, then every line behind it.</summary>
    public static IEnumerable<Line> Behind(this Line line) => AllLines.Skip((int)line);

    /// <summary>How many enemy lines a ranged attack reaches from this line.</summary>
    public static int RangedBonus(this Line line) => SIZE - (int)Checked(line);

    public static Line? Shift(this Line line, int delta) => IsOnGrid((int)line + delta) ? line + delta : null;

    public static IEnumerable<Line> Others(this Line line) => AllLines.Where(other => other != line);

    private static Line Checked(Line line) =>
        IsOnGrid((int)line) ? line : throw new ArgumentOutOfRangeException(nameof(line), line, "Invalid Line value.");
}

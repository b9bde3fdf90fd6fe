namespace Tavren.Battles;

/// <summary>A side of the field: blue stands on the left, red on the right.</summary>
public enum TeamId
{
    Blue,
    Red,
}

/// <summary>How the two sides relate.</summary>
public static class TeamIdExtension
{
    public static TeamId OtherSide(this TeamId team) => team switch
    {
        TeamId.Blue => TeamId.Red,
        TeamId.Red => TeamId.Blue,
        _ => throw new InvalidOperationException("Unreachable."),
    };

    public static bool IsFriend(this TeamId team, TeamId other) => team == other;

    public static bool IsOtherSide(this TeamId team, TeamId other) => team != other;

    public static IFF IFFOf(this TeamId team, TeamId other) => team == other ? IFF.Friend : IFF.Foe;

    public static bool IsLeft(this TeamId team) => team == TeamId.Blue;

    public static bool IsRight(this TeamId team) => team == TeamId.Red;

    /// <summary>The direction along x in which the team faces.</summary>
    public static int ToSign(this TeamId team) => team.IsLeft() ? 1 : -1;

    public static string Localized(this TeamId team) => team switch
    {
        TeamId.Blue => "青チーム",
        TeamId.Red => "赤チーム",
        _ => throw new ArgumentOutOfRangeException(nameof(team)),
    };
}

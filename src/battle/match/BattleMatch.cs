namespace Tavren.Battles;

/// <summary>Everything that a battle follows from; with a seed, it plays out the same every time.</summary>
public sealed record BattleMatch(
    int? Seed,
    int TurnLimit,
    ITeamOwner? BlueOwner,
    IReadOnlyList<BattleMember> BlueMembers,
    ITeamOwner? RedOwner,
    IReadOnlyList<BattleMember> RedMembers)
{
    /// <summary>Set on a battle that was ended from outside: a replay of the match stops where it stopped, with its result.</summary>
    public BattleForcedEnd? ForcedEnd { get; init; }

    /// <summary>A rematch between the same members, to be played out afresh.</summary>
    public BattleMatch Another(Func<int> newSeed) => this with { Seed = newSeed(), ForcedEnd = null };

    public Battlefield ToBattlefield()
    {
        var field = new Battlefield(StandardRandom.Create(Seed));
        Deploy(TeamId.Blue, BlueMembers);
        Deploy(TeamId.Red, RedMembers);
        return field;

        void Deploy(TeamId team, IReadOnlyList<BattleMember> members)
        {
            foreach (var member in members)
            {
                field.Deploy(team, member.Position, member.Unit, member.EngageContext);
            }
        }
    }
}

namespace Tavren.Battles;

/// <summary>What the opening says of one side. A side without an owner shows only its units.</summary>
public sealed record BattlePartyInfoParams(TeamId TeamId, string? PlayerName, ArenaRankTier ArenaRankTier, IReadOnlyList<string?> UnitIcons)
{
    public bool IsPlayer => PlayerName is not null;

    public static BattlePartyInfoParams By(TeamId teamId, ITeamOwner? owner, IEnumerable<ICombatUnitConvertible> units) =>
        new(teamId, owner?.OwnerName, (owner as PlayerData)?.ArenaRank.Tier() ?? default, [.. units.Select(unit => unit.Define.Icon)]);
}

namespace Tavren.Battles;

/// <summary>What a facilitator hands to presentation blocks.</summary>
public static class BattleFacilitator
{
    public sealed record PlayContext(
        Func<CombatUnit, ICombatUnitBodyWithSubstance> BodyFor,
        ICutInPlayable CutInPlayer,
        IBattleClock Clock,
        ISoundPlayable Sound,
        IBattleUI UI);
}

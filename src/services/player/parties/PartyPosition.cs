using Tavren.Battles;

namespace Tavren.Services;

/// <summary>A cell of the party screens' grid: front, middle or back, and left, centre or right.</summary>
public enum PartyPosition
{
    FL,
    FC,
    FR,
    ML,
    MC,
    MR,
    BL,
    BC,
    BR,
    None,
}

/// <summary>The party's cells as places in a battle's formation, and back.</summary>
public static class PartyPositionHelper
{
    public static Formation.Position ToBattlePosition(this PartyPosition partyPosition) =>
        partyPosition is >= PartyPosition.FL and < PartyPosition.None
            ? Formation.AllPositions[(int)partyPosition]
            : throw new ArgumentOutOfRangeException(nameof(partyPosition));

    public static PartyPosition ToPartyPosition(this Formation.Position position) => (PartyPosition)position.Index;
}

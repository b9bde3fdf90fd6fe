using Tavren.Dungeons;

namespace Tavren.Server;

/// <summary>The health that a member of a run carries from one battle to the next, held to what a resumed run makes of it.</summary>
internal static class CarriedHealth
{
    /// <summary>
    /// At most the member's most in battle, to which what it wears and the run's relics add; it wears what the account holds of its
    /// pieces and sigils, as in the game. Full health and none are kept as they are.
    /// </summary>
    public static QuestUnitApiData AtMostWhole(Account account, Run run, QuestUnitApiData member)
    {
        if (member.hp <= 0)
        {
            return member;
        }

        var character = account.Character(member.characterId);
        var owner = new PlayerData
        {
            Equipments = [.. account.Equipments.Where(piece => Worn(character.equipmentIds, piece.id)).Select(piece => piece.ToData())],
            Sigils = [.. account.Sigils.Where(sigil => Worn(character.sigilIds, sigil.id)).Select(sigil => sigil.ToData())],
        };
        var relics = run.Relics.Select(code => ServerContent.Relics.Find(RelicCode.Of(code))).OfType<Relic>();
        var health = UnitCondition.Wounded(character.ToData(owner), member.hp, relics).Health;
        return new() { characterId = member.characterId, hp = health.Current ?? member.hp, sp = member.sp };

        static bool Worn(List<int>? slots, int id) => slots?.Contains(id) == true;
    }
}

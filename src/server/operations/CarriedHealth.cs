using Tavren.Characters;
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

        var relics = run.Relics.Select(code => ServerContent.Relics.Find(RelicCode.Of(code))).OfType<Relic>();
        var health = UnitCondition.Wounded(Dressed(account, member.characterId), member.hp, relics).Health;
        return new() { characterId = member.characterId, hp = health.Current ?? member.hp, sp = member.sp };
    }

    /// <summary>The weight that the pieces worn by the party setting out add to gold in every crate table of its floor.</summary>
    public static int GoldCrateBonusOf(Account account, IEnumerable<int> party) =>
        DungeonMap.Condition.GoldCrateBonusOf(party.Where(id => id != 0).Select(id => Dressed(account, id)));

    /// <summary>A character as it stands in the game: wearing what the account holds of its pieces and sigils.</summary>
    private static CharacterData Dressed(Account account, int id)
    {
        var character = account.Character(id);
        var owner = new PlayerData
        {
            Equipments = [.. account.Equipments.Where(piece => Worn(character.equipmentIds, piece.id)).Select(piece => piece.ToData())],
            Sigils = [.. account.Sigils.Where(sigil => Worn(character.sigilIds, sigil.id)).Select(sigil => sigil.ToData())],
        };
        return character.ToData(owner);

        static bool Worn(List<int>? slots, int id) => slots?.Contains(id) == true;
    }
}

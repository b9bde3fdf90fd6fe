using Tavren.Assets;
using Tavren.Battles;
using Tavren.Characters;
using Tavren.Equipments;
using Tavren.Masters;

namespace Tavren.Server;

/// <summary>An authored arena opponent. Its members have the lowest rank that allows their level, and the first is its face.</summary>
public sealed record ArenaTeam(
    int Id, string Name, int Points, int Level, ArenaTeam.Grade Gear, IReadOnlyDictionary<PartyPosition, ArenaTeam.Outfit> Members)
    : ISelfChecking
{
    // Above the ids of the exhibition account's things, and below those that the server hands out.
    private const int IdsAfter = Store.LastReservedId - 100;

    public IEnumerable<string> Problems() =>
        Members.Count is >= 1 and <= Tariff.PARTY_SIZE && Members.Values.DistinctBy(member => member.Character).Count() == Members.Count
            ? []
            : [$"a team has 1 to {Tariff.PARTY_SIZE} different members"];

    /// <summary>The same every time: its equipment is drawn from the team's id.</summary>
    public BattlePartyApiData ToOpponent()
    {
        var lastId = IdsAfter;
        var mint = new Mint(StandardRandom.Create(Id), () => ++lastId);
        var face = MasterSet.Shipped.ProfileIconMasterDao.List.First(icon => icon.CharacterCode == Members.Values.First().Character.Id);
        var team = new Account { Id = Id, Name = Name, IconCode = face.Code, ArenaPoint = Points };
        foreach (var (cell, outfit) in Members)
        {
            var member = team.AddCharacter(mint.NewId(), outfit.Character.Id);
            member.exp = CharacterLevel.Of(Level).RequiredMinExp();
            member.rank = (int)Enum.GetValues<CharacterRank>().First(rank => rank.MaxLevel() >= Level);
            team.ArenaParty[(int)cell] = member.id;
            foreach (var (slot, kind) in outfit.Equipment.Take(Gear.Pieces).Index())
            {
                var rarity = kind.Rarities.Unflagged().MinBy(rarity => int.Abs(rarity - Gear.Rarity));
                team.Equipments.Add(mint.Equipment(kind, Gear.Level, rarity));
                member.equipmentIds![slot] = team.Equipments[^1].id;
            }

            foreach (var (slot, recipe) in outfit.Sigils.Take(Gear.Sigils).Index())
            {
                team.Sigils.Add(mint.Sigil(recipe));
                member.sigilIds![slot] = team.Sigils[^1].id;
            }
        }

        return team.ToOpponent();
    }

    /// <summary>How good a team's equipment is, and how much of its outfit each member wears.</summary>
    public sealed record Grade(int Level, EqRarity Rarity, int Pieces, int Sigils);

    /// <summary>A character with its equipment and sigils, in the order of the slots.</summary>
    public sealed record Outfit(CharacterMaster Character, IReadOnlyList<EquipmentSource> Equipment, IReadOnlyList<SigilRecipe> Sigils)
        : ISelfChecking
    {
        public IEnumerable<string> Problems() =>
            Equipment.Select(kind => kind.Category).SequenceEqual(EquipmentSlotHelper.WearableSlots.Select(slot => slot.ToEqCategory()))
                ? []
                : ["an outfit is a weapon, armour and three accessories, in that order"];
    }
}

using Tavren.Characters;
using Tavren.Equipments;

namespace Tavren.Screens.Characters;

/// <summary>Fills or empties all five slots of a character, one request after the other.</summary>
public static class AutoEquip
{
    /// <summary>The slots handled, in the order they are sent.</summary>
    public static readonly EquipmentSlot[] SLOTS =
        [EquipmentSlot.Wepon, EquipmentSlot.Armor, EquipmentSlot.Accessory1, EquipmentSlot.Accessory2, EquipmentSlot.Accessory3];

    public static string Caption(this EquipmentAbilityType type) => type switch
    {
        EquipmentAbilityType.HitPoint => "HP",
        EquipmentAbilityType.SkillPoint => "SP",
        EquipmentAbilityType.PhysicalAttack => "物理攻撃",
        EquipmentAbilityType.PhysicalDefense => "物理防御",
        EquipmentAbilityType.MagicalAttack => "魔法攻撃",
        EquipmentAbilityType.MagicalDefense => "魔法防御",
        _ => "",
    };

    /// <summary>The pieces of a kind that nobody else wears, best first for the stat, at most so many.</summary>
    public static List<Equipment> GetEquipments(CharacterData character, EqCategory category, EquipmentAbilityType type, int take)
    {
        var player = GameController.Instance.PlayerManager.PlayerData;
        var others = player.Characters.Where(other => other.Id != character.Id).SelectMany(other => other.EquipmentIds).ToHashSet();
        return
        [
            .. player.Equipments
                .Where(piece => piece.Source.Category == category && !others.Contains(piece.Id))
                .OrderByDescending(piece => ValueOf(type, piece))
                .ThenByDescending(piece => piece.Health + piece.Mana + piece.AttackDamage + piece.Armor + piece.AbilityPower + piece.MagicResistance)
                .ThenByDescending(piece => piece.Rarity)
                .ThenByDescending(piece => piece.Level)
                .ThenByDescending(piece => piece.Id)
                .Take(take),
        ];
    }

    /// <summary>The best weapon, the best armour and the three best accessories for the stat.</summary>
    public static Task Dress(CharacterDetailViewModel viewModel, EquipmentAbilityType type)
    {
        var character = viewModel.CharacterDataProperty.CurrentValue;
        var accessories = GetEquipments(character, EqCategory.Accessory, type, 3);
        Equipment?[] pieces =
        [
            GetEquipments(character, EqCategory.Weapon, type, 1).FirstOrDefault(),
            GetEquipments(character, EqCategory.Armor, type, 1).FirstOrDefault(),
            .. Enumerable.Range(0, 3).Select(index => accessories.ElementAtOrDefault(index)),
        ];
        return Put(viewModel, pieces);
    }

    public static Task Undress(CharacterDetailViewModel viewModel) => Put(viewModel, new Equipment?[SLOTS.Length]);

    /// <summary>
    /// A refusal stops at its slot: the slots before it stay changed, and the screen is not redrawn. The requests count as a save
    /// of the sheet on their way, also once the dialog that started them is closed.
    /// </summary>
    private static async Task Put(CharacterDetailViewModel viewModel, Equipment?[] pieces)
    {
        var controller = GameController.Instance;
        var character = viewModel.CharacterDataProperty.CurrentValue;
        await viewModel.Send(async () =>
        {
            foreach (var (slot, piece) in SLOTS.Zip(pieces))
            {
                await controller.ApiClient.PostCharacterEquipment(
                    new() { characterId = character.Id, equipmentSlot = (int)slot, equipmentId = piece?.Id ?? 0 });
                if (piece is not null)
                {
                    TakeOff(controller.PlayerManager.PlayerData.Characters, piece);
                }

                character.Equip(slot, piece);
            }
        });
        controller.PlayerManager.SetCharacterData(character);
        viewModel.Redraw();
    }

    /// <summary>
    /// As the server does on every equip: the piece leaves each slot that held it, also a later one of the same character, so
    /// that a refusal further on cannot leave it in two.
    /// </summary>
    private static void TakeOff(IEnumerable<CharacterData> characters, Equipment piece)
    {
        foreach (var wearer in characters)
        {
            for (var slot = 0; slot < wearer.EquipmentIds.Count; slot++)
            {
                if (wearer.EquipmentIds[slot] == piece.Id)
                {
                    wearer.RemoveEquipment((EquipmentSlot)slot);
                }
            }
        }
    }

    private static int ValueOf(EquipmentAbilityType type, Equipment piece) => type switch
    {
        EquipmentAbilityType.HitPoint => piece.Health,
        EquipmentAbilityType.SkillPoint => piece.Mana,
        EquipmentAbilityType.PhysicalAttack => piece.AttackDamage,
        EquipmentAbilityType.PhysicalDefense => piece.Armor,
        EquipmentAbilityType.MagicalAttack => piece.AbilityPower,
        EquipmentAbilityType.MagicalDefense => piece.MagicResistance,
        _ => 0,
    };
}

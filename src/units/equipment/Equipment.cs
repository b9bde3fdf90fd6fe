using Tavren.Battles;
using Tavren.Masters;

namespace Tavren.Equipments;

/// <summary>One piece of equipment: a master, with the level, rarity and abilities that make it this piece.</summary>
public sealed class Equipment : IEquipment, IItemData, IIdentifiable<int>, ILevelControllable
{
    private const int GOLD_PER_GEM = 10;

    private static readonly Dictionary<EqRarity, int> priceCoefs = new()
    {
        [EqRarity.Common] = 5,
        [EqRarity.Uncommon] = 10,
        [EqRarity.Rare] = 15,
        [EqRarity.Epic] = 20,
        [EqRarity.Legendary] = 40,
    };

    private readonly IGameLookup lookup;
    private readonly LazyId<EquipmentSource, int> source;
    private int sourceId;

    private Equipment(IGameLookup lookup)
    {
        this.lookup = lookup;
        source = new(code => lookup.Masters.EquipmentMasterDao.FindByCode(code));
    }

    public int Id { get; set; }

    public int Level { get; set; }

    public EqRarity Rarity { get; set; }

    /// <summary>The drawn abilities, then every unique ability of the master that was not drawn.</summary>
    public List<EqAbility> Abilities { get; set; } = [];

    /// <summary>Changing it has no effect on a <see cref="Source"/> that has been read already.</summary>
    public int SourceId
    {
        get => sourceId;
        set => sourceId = value;
    }

    public EquipmentSource Source
    {
        get => source.GetValue(sourceId);
        set => source.SetValue(ref sourceId, value, value.ItemCode);
    }

    /// <summary>Whether <see cref="Source"/> can be read: a piece kept by an older or newer build may be of a kind this one lacks.</summary>
    public bool HasSource => source.IsResolved || lookup.Masters.EquipmentMasterDao.Contains(sourceId);

    public string Name => Title;

    public string Title => Source.Title;

    public string TitleWithLevel => $"{Title} Lv.{Level}";

    public int Weight => Source.Weight;

    public int Health => Abilities.Sum(ability => ability.AdditionalHealth(Level, ability.Assigned, Weight));

    public int Mana => Abilities.Sum(ability => ability.AdditionalMana(Level, ability.Assigned, Weight));

    public int AttackDamage => Abilities.Sum(ability => ability.AdditionalAD(Level, ability.Assigned, Weight));

    public int Armor => Abilities.Sum(ability => ability.AdditionalAR(Level, ability.Assigned, Weight));

    public int AbilityPower => Abilities.Sum(ability => ability.AdditionalAP(Level, ability.Assigned, Weight));

    public int MagicResistance => Abilities.Sum(ability => ability.AdditionalMR(Level, ability.Assigned, Weight));

    public int PurchaseGemPrice => PurchaseGem(Source.BasePrice, Rarity, Level);

    public int PurchaseGoldPrice => PurchaseGold(Source.BasePrice, Rarity, Level);

    public int SalesGoldPrice => SalesGold(Source.BasePrice, Rarity, Level);

    /// <summary>A bare piece for its creator to fill in; without a look-up, its master is one of the game's own.</summary>
    public static Equipment Create(int id, IGameLookup? lookup = null) => new(lookup ?? UnownedLookup.Instance) { Id = id };

    public static int PurchaseGem(int basePrice, EqRarity rarity, int level) => basePrice * level * priceCoefs[rarity];

    public static int PurchaseGold(int basePrice, EqRarity rarity, int level) => PurchaseGem(basePrice, rarity, level) * GOLD_PER_GEM;

    public static int SalesGold(int basePrice, EqRarity rarity, int level) => PurchaseGold(basePrice, rarity, level) / 2;

    /// <summary>Lazy, so that an enchantment that reads its wearer when it is made sees those resolved before it.</summary>
    public IEnumerable<IEnchant> CreateEnchants(CombatUnit target) => Abilities
        .Select(ability => ability.Source.CreateEnchant(target, this, ability))
        .OfType<IEnchant>()
        .Before(new EquipmentWeightEnchant(target, this));

    public void EnchantingTo(CombatUnit target)
    {
        foreach (var enchant in CreateEnchants(target))
        {
            enchant.Resolve();
        }
    }

    /// <summary>What the unique abilities do, one to a line.</summary>
    public string AbilityDescription() =>
        string.Join('\n', Abilities.Select(ability => (ability.Source as EqUniqueAbility)?.Description(ability.Assigned)).OfType<string>());

    public string Description() => AbilityDescription() is { Length: > 0 } text ? $"{text}\n\n{Source.Flavor}" : Source.Flavor;

    public void ChangeLevel(int level) => Level = level;

    /// <summary>An id for a piece that no server issued, drawn outside every seeded sequence.</summary>
    internal static int NewLocalId() => Random.Shared.Next();
}

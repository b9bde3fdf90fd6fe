using Tavren.Assets;
using Tavren.Masters;

namespace Tavren.Equipments;

/// <summary>One kind of equipment, and the lottery from which its pieces draw their abilities.</summary>
[Asset("equipment")]
public sealed class EquipmentSource : IIdentifiable<int>, ISelfChecking
{
    public const int MAX_WEIGHT = 10;

    private List<EqAbilityLottery> lottery = [];

    public required int ItemCode { get; init; }

    public required string Title { get; init; }

    public string Flavor { get; init; } = "";

    [AssetKey(AssetKinds.Sprite)]
    public string ItemIcon { get; init; } = "";

    public EqCategory Category { get; init; }

    /// <summary>From 1 to 10: a heavier piece gives greater stats, and costs its wearer this many percent of agility.</summary>
    public required int Weight { get; init; }

    public int BasePrice { get; init; }

    public PriceType PriceType { get; init; }

    public EqRarities Rarities { get; init; }

    public IReadOnlyList<EqAbilityLottery> LotteryAbilities
    {
        get => lottery;
        init => lottery = [.. value];
    }

    public int Id => ItemCode;

    public bool IsWeapon => Category == EqCategory.Weapon;

    public bool IsArmor => Category == EqCategory.Armor;

    public bool IsAccessory => Category == EqCategory.Accessory;

    public IReadOnlyList<EqAbilityLottery> LotteryUniqueAbilities => lottery.FindAll(entry => entry.Source.IsUnique);

    public bool HasUniqueAbilities => lottery.Exists(entry => entry.Source.IsUnique);

    /// <summary>Makes a piece, taking one draw for each turn that its rarity has at the lottery.</summary>
    public Equipment Materialize(IRandomNumberGenerator rng, int level, EqRarity rarity)
    {
        var piece = Equipment.Create(Equipment.NewLocalId());
        piece.Source = this;
        piece.Level = level;
        piece.Rarity = rarity;
        piece.Abilities = WithEveryUniqueAbility(DrawTickets(rng, rarity.LotteryTimes())
            .Where(source => !source.IsBlank)
            .GroupBy(source => source, (source, tickets) => source.CreateAbility(tickets.Count())));
        return piece;
    }

    /// <summary>The given abilities, followed by each unique ability of this master that is not among them, undrawn.</summary>
    public List<EqAbility> WithEveryUniqueAbility(IEnumerable<EqAbility> drawn)
    {
        List<EqAbility> abilities = [.. drawn];
        var undrawn = LotteryUniqueAbilities.Select(entry => entry.Source)
            .ExceptBy(abilities.Select(ability => ability.SourceId), source => source.Id);
        return [.. abilities, .. undrawn.Select(source => source.CreateAbility(0))];
    }

    /// <summary>For authoring only. Weight 0 removes an entry unless it is unique, and a negative weight changes nothing.</summary>
    public void SetLottery(EqAbilitySource ability, int weight)
    {
        var index = lottery.FindIndex(entry => entry.Source.Id == ability.Id);
        switch (weight, index)
        {
            case ( > 0, < 0):
                lottery.Add(new(ability, weight));
                break;
            case ( > 0, _):
                lottery[index] = lottery[index] with { Weight = weight };
                break;
            case (0, >= 0) when !ability.IsUnique:
                lottery.RemoveAt(index);
                break;
        }
    }

    public int GetLottery(int abilityId) => lottery.Find(entry => entry.Source.Id == abilityId)?.Weight ?? 0;

    public int GetLottery<T>() where T : EqAbilitySource => lottery.Find(entry => entry.Source is T)?.Weight ?? 0;

    public IEnumerable<string> Problems()
    {
        if (Weight is < 1 or > MAX_WEIGHT)
        {
            yield return $"the weight must be from 1 to {MAX_WEIGHT}";
        }

        if (BasePrice < 1 || !Rarities.Unflagged().Any())
        {
            yield return "equipment needs a price and at least one rarity";
        }

        if (lottery.Exists(entry => entry.Weight < 0) || lottery.DistinctBy(entry => entry.Source).Count() < lottery.Count)
        {
            yield return "the lottery must list each ability once, with a weight of 0 or more";
        }
    }

    private EqAbilitySource[] DrawTickets(IRandomNumberGenerator rng, int times)
    {
        if (lottery.Sum(entry => entry.Weight) < 1)
        {
            return [];
        }

        var box = LotteryTable.Create(lottery.Select(entry => (entry.Source, entry.Weight)), isReduction: false);
        return [.. Enumerable.Range(0, times).Select(_ => box.Lottery(rng))];
    }

    /// <summary>The code of a kind of equipment.</summary>
    public readonly record struct Code(int Value)
    {
        public static Code Of(int value) => new(value);

        public static implicit operator int(Code code) => code.Value;
        public static explicit operator Code(int value) => new(value);
    }
}

/// <summary>An ability's number of tickets in the lottery of a kind of equipment.</summary>
public sealed record EqAbilityLottery(EqAbilitySource Source, int Weight);

using Tavren.Masters;

namespace Tavren.Equipments;

/// <summary>One ability on one piece.</summary>
public sealed class EqAbility(IGameLookup? lookup = null)
{
    private readonly LazyId<EqAbilitySource, int> source =
        new(id => (lookup ?? UnownedLookup.Instance).Masters.EquipmentAbilityMasterDao.FindByCode(id));

    private int sourceId;

    /// <summary>How many draws of the lottery hit this ability; a unique ability acts at its base value even with none.</summary>
    public int Assigned { get; set; }

    /// <summary>Changing it has no effect on a <see cref="Source"/> that has been read already.</summary>
    public int SourceId
    {
        get => sourceId;
        set => sourceId = value;
    }

    public EqAbilitySource Source
    {
        get => source.GetValue(sourceId);
        set => source.SetValue(ref sourceId, value, value.RawId);
    }

    public int AdditionalHealth(int level, int assigned, int weight) => Bonus<EqHealth>(level, assigned, weight);

    public int AdditionalMana(int level, int assigned, int weight) => Bonus<EqMana>(level, assigned, weight);

    public int AdditionalAD(int level, int assigned, int weight) => Bonus<EqAttackDamage>(level, assigned, weight);

    public int AdditionalAR(int level, int assigned, int weight) => Bonus<EqArmor>(level, assigned, weight);

    public int AdditionalAP(int level, int assigned, int weight) => Bonus<EqAbilityPower>(level, assigned, weight);

    public int AdditionalMR(int level, int assigned, int weight) => Bonus<EqMagicResistance>(level, assigned, weight);

    private int Bonus<TStat>(int level, int assigned, int weight) where TStat : EqStatAbility =>
        Source is TStat stat ? stat.Bonus(level, assigned, weight) : 0;
}

/*
 * Represents one enemy by storing numbers, namely a master code and the ids of its equipment and
 * sigils, and resolving them through the given IGameLookup. The accessors do the resolving, while
 * the fields here hold the ids they work on. Skills, Equipments and Sigils are built anew at each
 * read, so they follow changes to the override and to what is worn. Identity rests on Id alone.
 */
using Tavren.Battles;
using Tavren.Equipments;
using Tavren.Masters;
using Tavren.Sigils;

namespace Tavren.Enemies;

/// <summary>One enemy at a level, with what it wears. Records with the same id are the same enemy.</summary>
public sealed class EnemyData(IGameLookup lookup)
    : LeveledUnitSource, ICombatUnitConvertible<EnemyData>, IEquipmentUser, ISigilUser, ILevelControllable, IEquatable<EnemyData>
{
    /// <summary>
    /// FindByCode throws for an unknown code, so a wrong EnemyCode shows up when the master is
    /// resolved, not when the code is set.
    /// </summary>
    private readonly LazyId<EnemyMaster, int> masterAccessor = new(code => lookup.Masters.EnemyMasterDao.FindByCode(code));
    private readonly EquipmentAccessor eqAccessor = new(lookup.GetEquipment);
    private readonly SigilAccessor sigilAccessor = new(lookup.GetSigil);
    private List<int> equipmentIds = EquipmentAccessor.EmptyIds();
    private List<int> sigilIds = SigilAccessor.EmptyIds();
    private int enemyCode;
    private int level = 1;

    public Guid Id { get; init; } = Guid.NewGuid();

    public int EnemyCode
    {
        get => enemyCode;
        init => enemyCode = value;
    }

    public EnemyMaster Master
    {
        get => masterAccessor.GetValue(enemyCode);
        // Passed by ref so that the stored code changes along with the master.
        set => masterAccessor.SetValue(ref enemyCode, value, value.Id);
    }

    public EnemyDataOverride? OverrideData { get; set; }

    public IReadOnlyList<int> EquipmentIds => equipmentIds;

    public IReadOnlyList<int> SigilIds => sigilIds;

    public override ICombatUnitDefine Define => Master;

    public override int Level => level;

    public override IReadOnlyList<Skill> Skills => [.. Master.Skills.Where(IsSkillEnabled)];

    /// <summary>
    /// OfType drops the nulls of slots where nothing is found, so the list can be shorter than the
    /// number of slots.
    /// </summary>
    public override IReadOnlyList<Equipment> Equipments => [.. eqAccessor.Wears(equipmentIds).Values.OfType<Equipment>()];

    public override IReadOnlyList<SigilData> Sigils => [.. sigilAccessor.Wears(sigilIds).Values.OfType<SigilData>()];

    /// <summary>
    /// Without an override every skill is enabled. With DefaultAttackEnabled true and SkillEnabled
    /// false, only default attacks remain in Skills.
    /// </summary>
    public bool IsSkillEnabled(ISkill skill) =>
        OverrideData is not { } limits || (skill.IsDefaultAttack() ? limits.DefaultAttackEnabled : limits.SkillEnabled);

    /// <summary>
    /// The ref lets the accessor put another list in the field, so read EquipmentIds again after
    /// equipping.
    /// </summary>
    public void Equip(EquipmentSlot slot, Equipment? equipment) => eqAccessor.Equip(ref equipmentIds, slot, equipment);

    public Equipment? Equipped(EquipmentSlot slot) => eqAccessor.Equipped(equipmentIds, slot);

    public void Equip(SigilSlot slot, SigilData? sigil) => sigilAccessor.Equip(ref sigilIds, slot, sigil);

    public SigilData? Equipped(SigilSlot slot) => sigilAccessor.Equipped(sigilIds, slot);

    /// <summary>What it wears follows.</summary>
    public void ChangeLevel(int level)
    {
        // The level is stored as given, with no range check.
        this.level = level;
        // Reaches only the pieces worn at this moment; sigils keep their state.
        foreach (var piece in Equipments)
        {
            piece.ChangeLevel(level);
        }
    }

    /// <summary>
    /// A null other gives a null id, which never equals a Guid, so the result is false. Two objects
    /// with one id are equal even at different levels.
    /// </summary>
    public bool Equals(EnemyData? other) => Id == other?.Id;

    public override bool Equals(object? obj) => Equals(obj as EnemyData);

    /// <summary>
    /// Id can only be set at creation, so the hash stays stable while the level or equipment
    /// changes.
    /// </summary>
    public override int GetHashCode() => Id.GetHashCode();
}

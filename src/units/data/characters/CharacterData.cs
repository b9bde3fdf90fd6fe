/*
 * Holds the stored numbers of an owned character and derives everything else from them on demand.
 * Experience and rank give the level, and the level with the master gives the base stats, unless
 * OverrideData supplies a value of its own. The Total properties add what the worn equipment
 * gives. Setting Master, Equipments or Sigils goes through accessors that rewrite the stored ids,
 * so the ids remain what is saved.
 */
using Tavren.Battles;
using Tavren.Equipments;
using Tavren.Masters;
using Tavren.Sigils;

namespace Tavren.Characters;

/// <summary>A character that someone owns. It stores numbers only, and finds its master and what it wears on first use.</summary>
public sealed class CharacterData(IGameLookup lookup) : ICombatUnitConvertible, IEquipmentUser
{
    public const int ABILITIES_PER_CLASS = 10;
    public const int ABILITY_COUNT = 2 * ABILITIES_PER_CLASS;

    /// <summary>
    /// Indexed by the rank's number: 0 gives _NO, 1 and 2 give _CD, 3 and 4 give _AB, and 5 gives
    /// _S.
    /// </summary>
    private static readonly string[] rankSuffixies = ["_NO", "_CD", "_CD", "_AB", "_AB", "_S"];

    private readonly LazyId<CharacterMaster, int> master = new(code => lookup.Masters.CharacterMasterDao.FindByCode(code));
    private readonly EquipmentAccessor equipments = new(lookup.GetEquipment);
    private readonly SigilAccessor sigils = new(lookup.GetSigil);
    private int characterCode;
    private List<int> equipmentIds = EquipmentAccessor.EmptyIds();
    private List<int> sigilIds = SigilAccessor.EmptyIds();

    /// <summary>The server's id; 0 for the placeholder of a character not yet owned, whose rank is 0 too.</summary>
    public int Id { get; set; }

    public int Exp { get; set; }

    public CharacterRank Rank { get; set; }

    /// <summary>
    /// Ordered like the master's abilities: 0 to 9 belong to class A and 10 to 19 to class B. A new
    /// character starts with all of them off.
    /// </summary>
    public List<bool> AbilityFlags { get; set; } = [.. new bool[ABILITY_COUNT]];

    public CharacterDataOverride? OverrideData { get; set; }

    public int CharacterCode
    {
        get => characterCode;
        set => characterCode = value;
    }

    public List<int> EquipmentIds
    {
        get => equipmentIds;
        set => equipmentIds = value;
    }

    public List<int> SigilIds
    {
        get => sigilIds;
        set => sigilIds = value;
    }

    public CharacterMaster Master
    {
        get => master.GetValue(characterCode);
        // The field is passed by ref so that the stored code changes together with the master.
        set => master.SetValue(ref characterCode, value, value.Id);
    }

    /// <summary>Resolved once: a later change of <see cref="EquipmentIds"/> is not seen, while setting this rewrites them.</summary>
    public IReadOnlyDictionary<EquipmentSlot, Equipment?> Equipments
    {
        get => equipments.Wears(equipmentIds);
        set => equipments.Replace(ref equipmentIds, value);
    }

    /// <summary>Resolved once: a later change of <see cref="SigilIds"/> is not seen, while setting this rewrites them.</summary>
    public IReadOnlyDictionary<SigilSlot, SigilData?> Sigils
    {
        get => sigils.Wears(sigilIds);
        set => sigils.Replace(ref sigilIds, value);
    }

    /// <summary>
    /// A rank outside the table gets the first suffix instead of an exception.
    /// </summary>
    public string RankSuffix => rankSuffixies.ElementAtOrDefault((int)Rank) ?? rankSuffixies[0];

    public int MaxLevel => Rank.MaxLevel();

    /// <summary>The level that the experience alone reaches, above the rank's cap too.</summary>
    public CharacterLevel TypedLevel => CharacterLevel.FromExp(Exp);

    /// <summary>
    /// Experience enough for level 45 under a cap of 40 gives 40. The surplus stays in Exp and
    /// counts once the rank rises.
    /// </summary>
    public int Level => int.Min(TypedLevel, MaxLevel);

    /// <summary>
    /// An override replaces the finished value, so neither master nor level plays a part in it.
    /// Where it holds null, the stat is worked out as usual; the stats below follow the same rule.
    /// </summary>
    public int HitPoint => OverrideData?.HitPoint ?? CombatUnitDefineHelper.HitPoint(Master, Level);

    public int SkillPoint => OverrideData?.SkillPoint ?? CombatUnitDefineHelper.SkillPoint(Master, Level);

    public int PhysicalAttack => OverrideData?.PhysicalAttackPower ?? CombatUnitDefineHelper.PhysicalAttack(Master, Level);

    public int PhysicalDefense => OverrideData?.PhysicalDefensePower ?? CombatUnitDefineHelper.PhysicalDefense(Master, Level);

    public int MagicalAttack => OverrideData?.MagicAttackPower ?? CombatUnitDefineHelper.MagicalAttack(Master, Level);

    public int MagicalDefense => OverrideData?.MagicDefensePower ?? CombatUnitDefineHelper.MagicalDefence(Master, Level);

    /// <summary>
    /// Comes from the master alone and does not grow with the level.
    /// </summary>
    public int Agility => OverrideData?.Agility ?? Master.BaseAgility;

    /// <summary>
    /// A plain sum of the seven stats without weights, before equipment.
    /// </summary>
    public int Power => HitPoint + SkillPoint + PhysicalAttack + PhysicalDefense + MagicalAttack + MagicalDefense + Agility;

    public int TotalHitPoint => HitPoint + WornPieces.Sum(piece => piece.Health);

    public int TotalSkillPoint => SkillPoint + WornPieces.Sum(piece => piece.Mana);

    public int TotalPhysicalAttack => PhysicalAttack + WornPieces.Sum(piece => piece.AttackDamage);

    public int TotalPhysicalDefense => PhysicalDefense + WornPieces.Sum(piece => piece.Armor);

    public int TotalMagicalAttack => MagicalAttack + WornPieces.Sum(piece => piece.AbilityPower);

    public int TotalMagicalDefense => MagicalDefense + WornPieces.Sum(piece => piece.MagicResistance);

    public int TotalAgility => Agility;

    public int TotalPower => Power + WornPieces.SelectMany(piece => piece.ToParameterData()).Sum(stat => stat.Value);

    public int AbilityPoint => AbilityPointClassA + AbilityPointClassB;

    public int AbilityPointClassA => PointsOfClass(firstIndex: 0);

    public int AbilityPointClassB => PointsOfClass(firstIndex: ABILITIES_PER_CLASS);

    public ICombatUnitDefine Define => Master;

    public IReadOnlyList<Skill> Skills => [.. Master.Skills.Where(IsSkillEnabled)];

    /// <summary>
    /// Battles get a flat list without the empty slots, while the public property keeps the slots
    /// and their nulls.
    /// </summary>
    IReadOnlyList<IEquipment> ICombatUnitConvertible.Equipments => [.. WornPieces];

    IReadOnlyList<SigilData> ICombatUnitConvertible.Sigils => [.. Sigils.Values.OfType<SigilData>()];

    /// <summary>
    /// OfType drops the nulls of empty slots, so the sums above need no check and give 0 when
    /// nothing is worn.
    /// </summary>
    private IEnumerable<Equipment> WornPieces => Equipments.Values.OfType<Equipment>();

    /// <summary>The experience gained within the level.</summary>
    public int NextExp() => Exp - TypedLevel.RequiredMinExp();

    /// <summary>The total experience at which the next level starts; 0 at the last.</summary>
    public int NextMaxExp() => TypedLevel.NextTotalExp() ?? 0;

    /// <summary>The way through the level from 0 to 1; 0 at the last.</summary>
    public float NextExpPercentage() => (float)NextExp() / TypedLevel.NextExp() ?? 0;

    /// <summary>
    /// The override's answer comes first; without one, the rank decides.
    /// </summary>
    public bool IsSkillEnabled(ISkill skill) => OverrideData?.IsSkillEnabled(skill) ?? skill.IsUnlocked(Rank);

    /// <summary>
    /// Gives null both for an empty slot and for one that the dictionary lacks.
    /// </summary>
    public Equipment? Equipped(EquipmentSlot slot) => Equipments.GetValueOrDefault(slot);

    /// <summary>
    /// Changes a copy and assigns it through the property, because only the setter rewrites the
    /// stored ids. A null piece empties the slot, and the other slots keep theirs.
    /// </summary>
    public void Equip(EquipmentSlot slot, Equipment? equipment) =>
        Equipments = new Dictionary<EquipmentSlot, Equipment?>(Equipments) { [slot] = equipment };

    public void RemoveEquipment(EquipmentSlot slot) => Equip(slot, null);

    /// <summary>
    /// One index picks both the flag and the master's entry, so the two lists must keep the same
    /// order. Flags must reach the end of the class, or the lookup throws, while the master's entry
    /// is read only for flags that are on.
    /// </summary>
    private int PointsOfClass(int firstIndex) =>
        Enumerable.Range(firstIndex, ABILITIES_PER_CLASS).Where(index => AbilityFlags[index]).Sum(index => Master.Abilities[index].Point);
}

/*
 * Gives each kind of master its own table by handing MasterDao a key selector, from which the base
 * class builds its index. The tables differ in how they treat a code that is not there:
 * FindRequired throws, FindOptional and FindFirst return null. A code shared by several records
 * makes the first two throw, while FindFirst takes the earliest. Some look-ups pass their code
 * through Traced, which runs as the argument and so logs before the search, even when that search
 * then throws.
 */
using Tavren.Characters;
using Tavren.Enemies;
using Tavren.Equipments;
using Tavren.Sigils;

namespace Tavren.Masters;

/// <summary>The kinds of character.</summary>
public sealed class CharacterMasterDao(IEnumerable<CharacterMaster> list) : MasterDao<CharacterMaster>(list, master => master.Id)
{
    /// <summary>
    /// The typed code converts to int implicitly, so this behaves just as FindByCode does.
    /// </summary>
    public CharacterMaster FindBy(CharacterMaster.Code code) => FindRequired(code);

    public CharacterMaster FindByCode(int code) => FindRequired(code);
}

/// <summary>The kinds of enemy.</summary>
public sealed class EnemyMasterDao(IEnumerable<EnemyMaster> enemyMasters) : MasterDao<EnemyMaster>(enemyMasters, master => master.Id)
{
    /// <summary>
    /// The lenient look-up: an unknown code gives null and a shared one gives the first record in
    /// table order. FindByCode below throws in both cases.
    /// </summary>
    public EnemyMaster? FindBy(EnemyMaster.Code code) => FindFirst(code);

    public EnemyMaster FindByCode(int code) => FindRequired(code);
}

/// <summary>The kinds of equipment.</summary>
public sealed class EquipmentMasterDao(IEnumerable<EquipmentSource> list) : MasterDao<EquipmentSource>(list, master => master.ItemCode)
{
    /// <summary>
    /// The line names FindByCode although it is written here, because both look-ups end in this
    /// method.
    /// </summary>
    public EquipmentSource FindBy(EquipmentSource.Code code) =>
        FindRequired(Traced($"EquipmentMasterDao.FindByCode:code={code.Value}", code));

    /// <summary>
    /// Goes through FindBy so that a look-up by plain number is traced once, not twice.
    /// </summary>
    public EquipmentSource FindByCode(int code) => FindBy(EquipmentSource.Code.Of(code));
}

/// <summary>The abilities that equipment can have.</summary>
public sealed class EquipmentAbilityMasterDao(IEnumerable<EqAbilitySource> list) : MasterDao<EqAbilitySource>(list, master => master.RawId)
{
    public EqAbilitySource FindByCode(int code) => FindRequired(Traced($"EquipmentAbilityMasterDao.FindByCode:code={code}", code));
}

/// <summary>The kinds of item.</summary>
public sealed class ItemMasterDao(IEnumerable<ItemMaster> list) : MasterDao<ItemMaster>(list, master => master.Code)
{
    public ItemMaster FindByCode(int code) => FindRequired(Traced($"ItemMasterDao.FindByCode:code={code}", code));
}

/// <summary>The profile icons.</summary>
public sealed class ProfileIconMasterDao(IEnumerable<ProfileIconMaster> list) : MasterDao<ProfileIconMaster>(list, master => master.Code)
{
    /// <summary>
    /// Null tells the caller that no icon has the code; a shared code still throws.
    /// </summary>
    public ProfileIconMaster? FindByCode(int code) => FindOptional(code);
}

/// <summary>The profile frames.</summary>
public sealed class ProfileFrameMasterDao(IEnumerable<ProfileFrameMaster> list)
    : MasterDao<ProfileFrameMaster>(list, master => master.Code)
{
    public ProfileFrameMaster? FindByCode(int code) => FindOptional(code);
}

/// <summary>The conditions of sigils.</summary>
public sealed class SigilConditionMasterDao(IEnumerable<SigilConditionMaster> list)
    : MasterDao<SigilConditionMaster>(list, master => master.Code)
{
    public SigilConditionMaster FindByCode(int code) => FindRequired(Traced($"SigilConditionMasterDao.FindByCode:{code}", code));
}

/// <summary>The target rules of sigils.</summary>
public sealed class SigilTargetMasterDao(IEnumerable<SigilTargetMaster> list) : MasterDao<SigilTargetMaster>(list, master => master.Code)
{
    /// <summary>
    /// May return null, unlike the look-ups of conditions and actions. MasterSet.SigilTarget turns
    /// that null into an exception.
    /// </summary>
    public SigilTargetMaster? FindByCode(int code) => FindOptional(Traced($"SigilTargetMasterDao.FindByCode:{code}", code));
}

/// <summary>The actions of sigils.</summary>
public sealed class SigilActionMasterDao(IEnumerable<SigilActionMaster> list) : MasterDao<SigilActionMaster>(list, master => master.Code)
{
    public SigilActionMaster FindByCode(int code) => FindRequired(Traced($"SigilActionMasterDao.FindByCode:{code}", code));
}

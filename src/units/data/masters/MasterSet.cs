using Tavren.Assets;
using Tavren.Characters;
using Tavren.Enemies;
using Tavren.Equipments;
using Tavren.Sigils;

namespace Tavren.Masters;

/// <summary>Every master table that the rules need, read once from the content and never changed.</summary>
public sealed class MasterSet(AssetStore store) : ISigilMasters
{
    /// <summary>Holds the tables of small records, one file each; larger records have a folder, with a file for each record.</summary>
    public const string TABLE_FOLDER = "masters";

    private static readonly Lazy<MasterSet> shipped = new(() => new MasterSet(AssetStore.Shipped));

    /// <summary>The game's own masters.</summary>
    public static MasterSet Shipped => shipped.Value;

    public ItemMasterDao ItemMasterDao { get; } = new(Table<ItemMaster>(store, "items"));

    public EquipmentMasterDao EquipmentMasterDao { get; } = new(Folder<EquipmentSource>(store));

    public EquipmentAbilityMasterDao EquipmentAbilityMasterDao { get; } = new(Folder<EqAbilitySource>(store).OrderBy(source => source.Id));

    public CharacterMasterDao CharacterMasterDao { get; } = new(Folder<CharacterMaster>(store));

    public EnemyMasterDao EnemyMasterDao { get; } = new(Folder<EnemyMaster>(store));

    public SigilConditionMasterDao SigilConditionMasterDao { get; } = new(Table<SigilConditionMaster>(store, "sigil_conditions"));

    public SigilTargetMasterDao SigilTargetMasterDao { get; } = new(Table<SigilTargetMaster>(store, "sigil_targets"));

    public SigilActionMasterDao SigilActionMasterDao { get; } = new(Table<SigilActionMaster>(store, "sigil_actions"));

    public ProfileIconMasterDao ProfileIconMasterDao { get; } = new(Table<ProfileIconMaster>(store, "profile_icons"));

    public ProfileFrameMasterDao ProfileFrameMasterDao { get; } = new(Table<ProfileFrameMaster>(store, "profile_frames"));

    /// <summary>Has the tables whose look-ups are traced, those of items, equipment and sigils, write them to the log.</summary>
    public void LogLookupsTo(Action<string> log)
    {
        (ItemMasterDao.DebugLog, EquipmentMasterDao.DebugLog, EquipmentAbilityMasterDao.DebugLog) = (log, log, log);
        (SigilConditionMasterDao.DebugLog, SigilTargetMasterDao.DebugLog, SigilActionMasterDao.DebugLog) = (log, log, log);
    }

    public SigilConditionMaster SigilCondition(int code) => SigilConditionMasterDao.FindByCode(code);

    public SigilTargetMaster SigilTarget(int code) =>
        SigilTargetMasterDao.FindByCode(code) ?? throw new InvalidOperationException($"No sigil target has the code {code}.");

    public SigilActionMaster SigilAction(int code) => SigilActionMasterDao.FindByCode(code);

    private static T[] Table<T>(AssetStore store, string name) => store.Load<T[]>(TABLE_FOLDER, name);

    private static IEnumerable<T> Folder<T>(AssetStore store) => store.Keys<T>().Select(store.Load<T>);
}

/*
 * Hands out the master tables and loads them early. Most properties pass on to the one shipped
 * MasterSet, while the map options and the relics load on first read and stay with this
 * controller. LoadGameData reads them all in one go, then connects the lookup and enchant logs to
 * DebugUtil.
 */
using Tavren.Assets;
using Tavren.Battles;
using Tavren.Dungeons;
using Tavren.Masters;

namespace Tavren.Services;

// The master tables. Each is read once for the whole process.
public sealed partial class GameController
{
    public bool WasGameDataLoaded { get; private set; }

    public MasterSet Masters => MasterSet.Shipped;

    public CharacterMasterDao CharacterMasterDao => Masters.CharacterMasterDao;

    public ItemMasterDao ItemMasterDao => Masters.ItemMasterDao;

    public EquipmentMasterDao EquipmentMasterDao => Masters.EquipmentMasterDao;

    public EquipmentAbilityMasterDao EquipmentAbilityMasterDao => Masters.EquipmentAbilityMasterDao;

    public SigilConditionMasterDao SigilConditionMasterDao => Masters.SigilConditionMasterDao;

    public SigilTargetMasterDao SigilTargetMasterDao => Masters.SigilTargetMasterDao;

    public SigilActionMasterDao SigilActionMasterDao => Masters.SigilActionMasterDao;

    public ProfileIconMasterDao ProfileIconMasterDao => Masters.ProfileIconMasterDao;

    public ProfileFrameMasterDao ProfileFrameMasterDao => Masters.ProfileFrameMasterDao;

    public EnemyMasterDao EnemyMasterDao => Masters.EnemyMasterDao;

    public MissionMasterDao MissionMasterDao => MissionMasterDao.Shipped;

    public DungeonMapOptionsList DungeonMapOptionsMasterDao => field ??= DungeonMapOptionsList.Load(AssetStore.Shipped);

    public RelicProvider RelicMasterDao => field ??= RelicProvider.Load(AssetStore.Shipped);

    /// <summary>Reads every table now, so that no screen has to wait for one, and broken content fails the login.</summary>
    public void LoadGameData()
    {
        // A second load is refused; callers that cannot know whether one has run use
        // LoadGameDataIfNoLoadedYet.
        if (WasGameDataLoaded)
        {
            throw new InvalidOperationException("Already loaded game data.");
        }

        // Reading the properties is the point, since a first read makes the table load; the tuple
        // itself is thrown away.
        _ = (Masters, MissionMasterDao, DungeonMapOptionsMasterDao, RelicMasterDao);
        Masters.LogLookupsTo(DebugUtil.Log);
        EnchantHelper.DebugLog = DebugUtil.Log;
        // Set last, so that a load that throws leaves it false and can be tried again.
        WasGameDataLoaded = true;
    }

    public void LoadGameDataIfNoLoadedYet()
    {
        if (!WasGameDataLoaded)
        {
            LoadGameData();
        }
    }
}

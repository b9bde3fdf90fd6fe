/*
 * Looks missions up by code or lists them all, with one shared table behind Shipped that
 * MissionData falls back on when no master was set.
 */
using Tavren.Assets;
using Tavren.Masters;

namespace Tavren.Services;

/// <summary>The missions that every player has.</summary>
public interface IMissionMasterDao
{
    IReadOnlyList<MissionMaster> GetAllMissionMasters();
}

/// <summary>The table of missions.</summary>
public sealed class MissionMasterDao(IEnumerable<MissionMaster> list)
    : MasterDao<MissionMaster>(list, master => master.Code), IMissionMasterDao
{
    /// <summary>
    /// Read on first use and then shared; a load that throws will throw again on later uses.
    /// </summary>
    private static readonly Lazy<MissionMasterDao> shipped =
        new(() => new(AssetStore.Shipped.Load<MissionMaster[]>(MasterSet.TABLE_FOLDER, "missions")));

    public static MissionMasterDao Shipped => shipped.Value;

    public MissionMaster FindByCode(int code) => FindRequired(code);

    public IReadOnlyList<MissionMaster> GetAllMissionMasters() => List;
}

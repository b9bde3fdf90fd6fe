using Tavren.Assets;
using Tavren.Masters;

namespace Tavren.Services;

/// <summary>A notice. Its date is shown as it is written.</summary>
public sealed record InfomationMaster(string InfomationDate, string InfomationTitle, string InfomationText);

/// <summary>The notices, in the order shown.</summary>
public sealed record InfomationMasterDao(IReadOnlyList<InfomationMaster> List)
{
    public static InfomationMasterDao Load(AssetStore store) => new(store.Load<InfomationMaster[]>(MasterSet.TABLE_FOLDER, "notices"));
}

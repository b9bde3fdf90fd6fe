/*
 * Loads the help's headings and pages as two separate tables, tied together by HelpCategoryCode. A
 * heading's code, passed to HelpMasterDao.FindByCategoryCode, gives the pages below it.
 */
using Tavren.Assets;
using Tavren.Masters;

namespace Tavren.Services;

/// <summary>A heading of the help.</summary>
public sealed record HelpCategoryMaster(int HelpCategoryCode, string HelpCategoryTitle);

/// <summary>A page of the help.</summary>
public sealed record HelpMaster(int HelpCode, int HelpCategoryCode, string HelpTitle, string HelpText);

/// <summary>The help's headings, in the order shown.</summary>
public sealed class HelpCategoryMasterDao(IEnumerable<HelpCategoryMaster> list)
    : MasterDao<HelpCategoryMaster>(list, category => category.HelpCategoryCode)
{
    /// <summary>
    /// DebugLog is set by the initializer, so it is not yet in place while the constructor runs.
    /// </summary>
    public static HelpCategoryMasterDao Load(AssetStore store) =>
        new(store.Load<HelpCategoryMaster[]>(MasterSet.TABLE_FOLDER, "help_categories")) { DebugLog = DebugUtil.Log };

    public HelpCategoryMaster FindByCode(int categoryCode) =>
        FindRequired(Traced($"HelpCategoryMasterDao.FindByCode:categoryCode={categoryCode}", categoryCode));
}

/// <summary>The help's pages, in the order shown.</summary>
public sealed class HelpMasterDao(IEnumerable<HelpMaster> list) : MasterDao<HelpMaster>(list, page => page.HelpCode)
{
    public static HelpMasterDao Load(AssetStore store) => new(store.Load<HelpMaster[]>(MasterSet.TABLE_FOLDER, "help"));

    public HelpMaster FindByCode(int code) => FindRequired(code);

    /// <summary>
    /// Scans the whole table and keeps its order; a heading without pages gives an empty list.
    /// </summary>
    public IReadOnlyList<HelpMaster> FindByCategoryCode(int code) => [.. List.Where(page => page.HelpCategoryCode == code)];
}

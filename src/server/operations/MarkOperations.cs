/*
 * Sets or clears marks on the things the call's account owns. Each public method hands its list to
 * Each, which applies the marks in the order sent, so of two marks for one id the last wins.
 * Equipment and sigils carry their flags on themselves, while stacks of items are marked by their
 * ids in two sets on the account.
 */
namespace Tavren.Server;

/// <summary>Locks and favourites.</summary>
internal static class MarkOperations
{
    public static void LockItems(Call call, PostItemLockParam param) =>
        Each(param.itemLocks, mark => Set(call.Account.LockedItems, call.Account.Item(mark.id), mark.isLocked));

    public static void LockEquipment(Call call, PostEquipmentLockParam param) =>
        Each(param.equipmentLocks, mark => call.Account.Equipment(mark.id).isLocked = mark.isLocked);

    public static void LockSigils(Call call, PostSigilLockParam param) =>
        Each(param.sigilLocks, mark => call.Account.Sigil(mark.id).isLocked = mark.isLocked);

    public static void FavorItems(Call call, PostItemFavoriteParam param) =>
        Each(param.itemFavorites, mark => Set(call.Account.FavoriteItems, call.Account.Item(mark.id), mark.isFavorite));

    public static void FavorEquipment(Call call, PostEquipmentFavoriteParam param) =>
        Each(param.equipmentFavorites, mark => call.Account.Equipment(mark.id).isFavorite = mark.isFavorite);

    public static void FavorSigils(Call call, PostSigilFavoriteParam param) =>
        Each(param.sigilFavorites, mark => call.Account.Sigil(mark.id).isFavorite = mark.isFavorite);

    private static void Each<T>(List<T>? marks, Action<T> apply)
    {
        foreach (var mark in Require.List(marks))
        {
            apply(mark);
        }
    }

    /// <summary>
    /// Adding an id already marked, or removing one that is not, changes nothing, so a repeated
    /// request ends in the same state.
    /// </summary>
    private static void Set(HashSet<int> marked, ItemApiData stack, bool isMarked) =>
        _ = isMarked ? marked.Add(stack.id) : marked.Remove(stack.id);
}

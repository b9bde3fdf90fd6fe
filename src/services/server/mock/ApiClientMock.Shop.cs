/*
 * Sells from a lineup held in memory and answers the other requests with an acknowledgement or an
 * empty result. GetShopIndex or PostShopReset must come before a purchase, since both draw a new
 * lineup into _goods and PostShopBuy looks up goods there by id. A purchase works on copies of
 * both the lineup and the account, so it happens whole or not at all.
 */
namespace Tavren.Services;

// The shop, the item box, presents and missions. Of these, only a purchase changes the stored account.
public sealed partial class ApiClientMock
{
    private List<GoodsApiData> _goods = [];

    public Task<GetShopIndexResult> GetShopIndex() =>
        Reply(() => Logged(nameof(GetShopIndex), new GetShopIndexResult { goods = Restock() }));

    public Task<PostShopResetResult> PostShopReset(PostShopResetParam param) => Reply(() => new PostShopResetResult { goods = Restock() });

    public Task<PostShopBuyResult> PostShopBuy(PostShopBuyParam param) => Reply(() =>
    {
        // Buy marks goods as sold, so it gets a copy; _goods takes that over only after Commit has
        // saved the account.
        var lineup = JsonUtil.Clone(_goods);
        var bought = Commit(player => Buy(player, lineup, param));
        _goods = lineup;
        return bought;
    });

    public Task PostItemSale(PostItemSaleParam param) => Acknowledge();

    public Task PostItemLock(PostItemLockParam param) => Acknowledge();

    public Task PostItemFavorite(PostItemFavoriteParam param) => Acknowledge();

    public Task PostEquipmentSale(PostEquipmentSaleParam param) => Acknowledge();

    public Task PostEquipmentLock(PostEquipmentLockParam param) => Acknowledge();

    public Task PostEquipmentFavorite(PostEquipmentFavoriteParam param) => Acknowledge();

    public Task PostSigilSale(PostSigilSaleParam param) => Acknowledge();

    public Task PostSigilLock(PostSigilLockParam param) => Acknowledge();

    public Task PostSigilFavorite(PostSigilFavoriteParam param) => Acknowledge();

    public Task<GetPresentIndexResult> GetPresentIndex() => Reply(() => new GetPresentIndexResult());

    public Task<PostPresentAcceptResult> PostPresentAccept(PostPresentAcceptParam param) => Reply(() => new PostPresentAcceptResult());

    public Task<GetPresentHistoryResult> GetPresentHistory() => Reply(() => new GetPresentHistoryResult());

    public Task<GetMissionIndexResult> GetMissionIndex() => Reply(() => new GetMissionIndexResult());

    public Task PostMissionStatus(PostMissionStatusParam param) => Acknowledge();

    public Task PostMissionAccept(PostMissionAcceptParam param) => Acknowledge();

    /// <summary>
    /// Fills the draft account and lineup line by line, then sets the balances to those the request
    /// gives. A refusal at a later line discards the earlier ones.
    /// </summary>
    private static PostShopBuyResult Buy(PlayerApiData player, List<GoodsApiData> lineup, PostShopBuyParam param)
    {
        var bought = new PostShopBuyResult { items = [], equipments = [], sigils = [] };
        foreach (var line in param.goodsQuantities.Required())
        {
            // An id from an earlier lineup is not found, and Single throws.
            var goods = lineup.Single(entry => entry.id == line.id);
            switch (goods)
            {
                // Has to stand first, or a sold piece would match its own case below. It also
                // refuses a piece listed twice in one request.
                case { inStock: false }:
                    throw Refusal(ApiPath.SHOP_BUY, ApiServerError.ErrorCode.UnknownShopError);
                case { item: { } pack }:
                    // Packs stay in stock. A pack of 1 bought 5 times adds 5, and the reply lists
                    // the whole stack.
                    bought.items.Add(AddToStack(player, pack.id, pack.itemCode, pack.quantity * line.quantity));
                    break;
                case { equipment: { } piece }:
                    player.equipments.Required().Add(piece);
                    bought.equipments.Add(piece);
                    goods.inStock = false;
                    break;
                case { sigil: { } sigil }:
                    player.sigils.Required().Add(sigil);
                    bought.sigils.Add(sigil);
                    goods.inStock = false;
                    break;
            }
        }

        (player.gold, player.paidGem, player.freeGem) = (param.gold, param.paidGem, param.freeGem);
        return bought;
    }

    private static ItemApiData AddToStack(PlayerApiData player, int idIfNew, int itemCode, int quantity)
    {
        var items = player.items.Required();
        // Matched by item code, not id, so one code keeps one stack; two would make
        // SingleOrDefault throw.
        if (items.SingleOrDefault(item => item.itemCode == itemCode) is not { } stack)
        {
            items.Add(stack = new() { id = idIfNew, itemCode = itemCode });
        }

        stack.quantity += quantity;
        return stack;
    }

    /// <summary>
    /// Reply copies the list before the caller sees it, so _goods stays out of the caller's reach.
    /// </summary>
    private List<GoodsApiData> Restock() => _goods = new GoodsApiDataMock(Preferences).GetDataList();
}

/*
 * Handles a bot's belongings between runs: presents, growth, equipment, sales and shopping. The
 * methods work out each result on the bot's own account record, Me, and post it to the server;
 * many requests carry the amount left and not just the change, so Me has to be current when they
 * are built. Tidy runs before presents are accepted and before shopping, both of which can add
 * things. Buy and Purse take payment from the right currency, and the spare lists decide what may
 * be worn or sold.
 */
using Tavren.Battles;
using Tavren.Characters;
using Tavren.Equipments;
using Tavren.Masters;
using Tavren.Server;
using Tavren.Services;

namespace Tavren.Dev.Server;

// What a bot does with its things between runs.
internal sealed partial class Bot
{
    /// <summary>
    /// Applies to equipment and sigils separately, and counts only unlocked spare things.
    /// </summary>
    private const int SpareThingsKept = 30;

    /// <summary>The characters that it raises and fields.</summary>
    public IEnumerable<CharacterApiData> Members => Me.characters!.Take(Tariff.PARTY_SIZE);

    private static MasterSet Masters => MasterSet.Shipped;

    public void AcceptPresents()
    {
        Tidy();
        var waiting = client.Get<GetPresentIndexResult>(ApiPath.PRESENT_INDEX).presents!;
        // With nothing waiting, the request is still sent with an empty list.
        client.Post(ApiPath.PRESENT_ACCEPT, new PostPresentAcceptParam { presentIds = waiting.ConvertAll(present => present.id) });
        client.Get<GetPresentHistoryResult>(ApiPath.PRESENT_HISTORY);
    }

    /// <summary>Unlocks and ranks up whom it can, turns its gold into experience, and shares that out evenly.</summary>
    public void Grow()
    {
        foreach (var master in Masters.CharacterMasterDao.List)
        {
            SpendPieces(master);
        }

        var sweets = client.Get<GetShopIndexResult>(ApiPath.SHOP_INDEX).goods!.First(goods => goods.item is not null);
        // Integer division gives how many the gold can pay for: 1050 gold at a price of 100 buys
        // 10. A result of 0 skips the purchase.
        if (Me.gold / sweets.ToData()[0].Price is > 0 and var count)
        {
            Buy(sweets, count);
        }

        // Done after the purchase and before the stacks are read, so that the new items can be
        // shared out too.
        Refresh();
        // IntersectBy keeps one stack for each item code found in ItemExp. They are used in
        // descending order of code.
        var stacks = Me.items!.IntersectBy(Tariff.ItemExp.Keys, stack => stack.itemCode).OrderBy(stack => -stack.itemCode).ToList();
        // The member with the least experience is served first. OrderBy sorts everything before
        // the loop begins, so raising exp inside it does not disturb the order.
        foreach (var (index, member) in Members.OrderBy(member => member.exp).Index())
        {
            // The experience at which the highest level of the member's rank begins; more would
            // gain no level.
            var cap = CharacterLevel.Of(((CharacterRank)member.rank).MaxLevel()).RequiredMinExp();
            foreach (var stack in stacks)
            {
                var (size, sharers) = (Tariff.ItemExp[stack.itemCode], Tariff.PARTY_SIZE - index);
                // The smaller of the need and a fair share, both rounded up. If 250 is missing and
                // an item gives 100, 3 are wanted; 10 items among 4 sharers allow 3, then 3, 2 and
                // 2 for the following members. Rounding up may pass the cap by less than one item,
                // and a member already at the cap uses none.
                var used = int.Clamp((cap - member.exp + size - 1) / size, 0, (stack.quantity + sharers - 1) / sharers);
                (stack.quantity, member.exp) = (stack.quantity - used, member.exp + used * size);
            }

            // Built anew for each member, since it states what remains after that member's share
            // and earlier ones.
            var left = stacks.ConvertAll(stack => new PostCharacterExpParam_ItemData { itemId = stack.id, quantity = stack.quantity });
            client.Post(ApiPath.CHARACTER_EXP, new PostCharacterExpParam { characterId = member.id, exp = member.exp, items = left });
        }
    }

    /// <summary>
    /// Puts on every spare piece that beats a worn one, and fills empty sigil slots. Returns whether it found such a piece.
    /// </summary>
    public bool Dress()
    {
        var found = false;
        foreach (var member in Members)
        {
            foreach (var slot in EquipmentSlotHelper.WearableSlots)
            {
                // The spare list is worked out from what is worn at this moment, so a piece just
                // put on is no longer offered and the one it replaced can go to a later member.
                var candidates = SpareEquipment().Where(piece => Improves(member, slot, piece));
                if (candidates.OrderByDescending(piece => Worth(member, piece)).FirstOrDefault() is { } better)
                {
                    (found, member.equipmentIds![(int)slot]) = (true, better.id);
                    client.Post(
                        ApiPath.CHARACTER_EQUIPMENT,
                        new PostCharacterEquipmentParam { characterId = member.id, equipmentSlot = (int)slot, equipmentId = better.id });
                }
            }

            // An id of 0 marks an empty slot. One slot per member is filled in a call, and a sigil
            // alone does not make the method return true.
            if (member.sigilIds!.IndexOf(0) is >= 0 and var free && SpareSigils().FirstOrDefault() is { } sigil)
            {
                member.sigilIds[free] = sigil.id;
                client.Post(
                    ApiPath.CHARACTER_SIGIL,
                    new PostCharacterSigilParam { characterId = member.id, sigilSlot = free, sigilId = sigil.id });
            }
        }

        return found;
    }

    /// <summary>Sells its oldest spare things when it has too many.</summary>
    public void Tidy()
    {
        // SkipLast spares the last 30 of the list: of 34 unlocked spare pieces, the first 4 are
        // sold. The pattern matches only a list that is not empty, so no empty sale is posted.
        if (SpareEquipment().Where(piece => !piece.isLocked).SkipLast(SpareThingsKept).ToList() is [_, ..] pieces)
        {
            var (price, ids) = (pieces.Sum(piece => piece.ToData().SalesGoldPrice), pieces.ConvertAll(piece => piece.id));
            // The assignment inside the initializer raises the bot's own gold and sends the new
            // total in one go, so the sigil sale below starts from it.
            client.Post(
                ApiPath.EQUIPMENT_SALE,
                new PostEquipmentSaleParam { gold = Me.gold += price, deltaGold = price, equipmentIds = ids });
        }

        if (SpareSigils().Where(sigil => !sigil.isLocked).SkipLast(SpareThingsKept).ToList() is [_, ..] sigils)
        {
            var (price, ids) = (sigils.Sum(sigil => sigil.ToData().SalesGoldPrice), sigils.ConvertAll(sigil => sigil.id));
            client.Post(ApiPath.SIGIL_SALE, new PostSigilSaleParam { gold = Me.gold += price, deltaGold = price, sigilIds = ids });
        }
    }

    private static CharacterMaster MasterOf(CharacterApiData character) => Masters.CharacterMasterDao.FindByCode(character.characterCode);

    /// <summary>
    /// Scores a piece for its wearer: the attack value that suits the higher base attack, with a
    /// tie counting as magical, plus both defences and a quarter of the health, rounded down.
    /// Health of 10 adds 2. No piece scores 0.
    /// </summary>
    private static int Worth(CharacterApiData wearer, EquipmentApiData? record)
    {
        const int HealthPerPoint = 4;
        var master = MasterOf(wearer);
        return record?.ToData() is { } piece
            ? (master.BasePhysicalAttack > master.BaseMagicalAttack ? piece.AttackDamage : piece.AbilityPower)
                + piece.Armor + piece.MagicResistance + piece.Health / HealthPerPoint
            : 0;
    }

    /// <summary>
    /// The piece must fit the slot and score strictly higher than the worn one. Equal pieces are
    /// not swapped, so Dress does not keep exchanging them. An empty slot finds no piece and counts
    /// as 0.
    /// </summary>
    private bool Improves(CharacterApiData member, EquipmentSlot slot, EquipmentApiData piece) =>
        Masters.EquipmentMasterDao.FindByCode(piece.itemCode).Category == slot.ToEqCategory()
        && Worth(member, piece) > Worth(member, Me.equipments!.Find(worn => worn.id == member.equipmentIds![(int)slot]));

    /// <summary>
    /// Leaves out what any owned character wears, not just the fielded members, so nobody is
    /// stripped by a sale or a swap.
    /// </summary>
    private IEnumerable<EquipmentApiData> SpareEquipment() =>
        Me.equipments!.ExceptBy(Me.characters!.SelectMany(character => character.equipmentIds!), piece => piece.id);

    private IEnumerable<SigilApiData> SpareSigils() =>
        Me.sigils!.ExceptBy(Me.characters!.SelectMany(character => character.sigilIds!), sigil => sigil.id);

    /// <summary>
    /// Unlocks a character that is not owned, or raises an owned one by a single rank, if the
    /// pieces suffice. A missing stack makes the subtraction null, which fails the pattern, so
    /// nothing is sent. The matched number is what remains in the stack: 12 pieces at a cost of 10
    /// would send 2.
    /// </summary>
    private void SpendPieces(CharacterMaster master)
    {
        var stack = Me.items!.Find(stack => stack.itemCode == master.RankItemCode);
        var owned = Me.characters!.Find(character => character.characterCode == master.Id);
        if (owned is null && stack?.quantity - Tariff.RELEASE_PIECES is >= 0 and int afterRelease)
        {
            var release = new PostCharacterReleaseParam { characterCode = master.Id, itemId = stack!.id, quantity = afterRelease };
            client.Post(ApiPath.CHARACTER_RELEASE, release);
        }
        else if (owned?.rank < (int)ServerContent.Accounts.MaxRank
            && stack?.quantity - Tariff.RankUpPieces[(CharacterRank)owned.rank] is >= 0 and int left)
        {
            client.Post(ApiPath.CHARACTER_RANK, new PostCharacterRankParam { characterId = owned.id, itemId = stack!.id, quantity = left });
        }
    }

    private void Shop()
    {
        Tidy();
        var goods = client.Get<GetShopIndexResult>(ApiPath.SHOP_INDEX).goods!;
        // Resets the goods about every second time it can pay for that. Without enough gems no
        // random number is drawn.
        if (Me.freeGem >= Tariff.SHOP_RESET_GEMS && random.Next(2) == 0)
        {
            var reset = new PostShopResetParam { freeGem = Me.freeGem -= Tariff.SHOP_RESET_GEMS };
            goods = client.Post<PostShopResetResult>(ApiPath.SHOP_RESET, reset).goods!;
        }

        // Checks each offer against the currency it is priced in, after any reset has replaced the
        // goods and lowered the gems.
        if (goods.FindAll(entry => entry.inStock && entry.ToData()[0].Price <= Purse(entry.ToData()[0])) is [_, ..] affordable)
        {
            Resell(Buy(Any(affordable), count: 1));
        }
    }

    /// <summary>
    /// Returns a reference to the field itself, so that Buy can subtract from it directly. Every
    /// price type other than gold is paid in free gems.
    /// </summary>
    private ref int Purse(GoodsData offer) => ref offer.PriceType == PriceType.Gold ? ref Me.gold : ref Me.freeGem;

    private PostShopBuyResult Buy(GoodsApiData goods, int count)
    {
        var offer = goods.ToData()[0];
        // Subtracted before the request is built, because gold and freeGem there state what is
        // left. Nothing here checks that the sum suffices: callers choose the goods and count to
        // fit.
        Purse(offer) -= offer.Price * count;
        return client.Post<PostShopBuyResult>(ApiPath.SHOP_BUY, new PostShopBuyParam
        {
            goodsQuantities = [new() { id = goods.id, priceType = (int)offer.PriceType, quantity = count }],
            gold = Me.gold,
            freeGem = Me.freeGem,
        });
    }

    /// <summary>Marks what it has just bought and sells it again, so that random play reaches these operations too.</summary>
    private void Resell(PostShopBuyResult bought)
    {
        // Each case needs exactly one entry in its list; a result of any other shape is left
        // alone.
        int id, price;
        switch (bought)
        {
            case { items: [var stack] }:
                (id, price) = (stack.id, stack.ToData().SalesGoldPrice);
                client.Post(ApiPath.ITEM_LOCK, new PostItemLockParam { itemLocks = [new() { id = id }] });
                client.Post(ApiPath.ITEM_FAVORITE, new PostItemFavoriteParam { itemFavorites = [new() { id = id, isFavorite = true }] });
                // Items come in stacks, so a sale states what remains: a stack of 5 is sent as 4,
                // and one is sold. Equipment and sigils are sold whole by id.
                List<QuantityInfoApiData> left = [new() { id = id, quantity = stack.quantity - 1 }];
                client.Post(ApiPath.ITEM_SALE, new PostItemSaleParam { gold = Me.gold + price, deltaGold = price, itemQuantities = left });
                break;
            case { equipments: [var piece] }:
                (id, price) = (piece.id, piece.ToData().SalesGoldPrice);
                client.Post(ApiPath.EQUIPMENT_LOCK, new PostEquipmentLockParam { equipmentLocks = [new() { id = id }] });
                client.Post(ApiPath.EQUIPMENT_FAVORITE, new PostEquipmentFavoriteParam { equipmentFavorites = [new() { id = id }] });
                client.Post(
                    ApiPath.EQUIPMENT_SALE,
                    new PostEquipmentSaleParam { gold = Me.gold + price, deltaGold = price, equipmentIds = [id] });
                break;
            case { sigils: [var sigil] }:
                (id, price) = (sigil.id, sigil.ToData().SalesGoldPrice);
                client.Post(ApiPath.SIGIL_LOCK, new PostSigilLockParam { sigilLocks = [new() { id = id }] });
                client.Post(ApiPath.SIGIL_FAVORITE, new PostSigilFavoriteParam { sigilFavorites = [new() { id = id, isFavorite = true }] });
                client.Post(ApiPath.SIGIL_SALE, new PostSigilSaleParam { gold = Me.gold + price, deltaGold = price, sigilIds = [id] });
                break;
        }
    }
}

/*
 * Lists pictures of the shop, item box, missions, presents and gem screens, each reached by button
 * presses from home or by showing a presenter directly. Empty variants are made in two ways: by
 * giving the server an empty answer before the screen asks for it, or by clearing a list of the
 * loaded player before the screen opens.
 */
using Tavren.Dev.Shots;
using Tavren.Engine;
using Tavren.Playtesting;
using Tavren.Screens.Shop;
using Tavren.Services;

namespace Tavren.Dev.Screens;

internal sealed class ShopShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("Shop", game => game.GoHome().Use("shopButton")),
        new("ShopItems", game => game.GoHome().Use("shopButton", "itemTab")),
        new("ShopSigils", game => game.GoHome().Use("shopButton", "sigilTab", "buyButton", "okButton", "okButton")),
        new("ShopAfterSettings", game => game.GoHome().Use("shopButton", "configButton", "backButton")),
        new("ShopEmpty", game =>
        {
            // Queued before the shop is opened, so that the request for its index receives an
            // empty result.
            game.Server.AnswerNext(ApiPath.SHOP_INDEX, new GetShopIndexResult());
            game.GoHome().Use("shopButton");
        }),
        new("ShopBuyEquipment", game => game.GoHome().Use("shopButton", "buyButton")),
        new("ShopBuyItem", game => game.GoHome().Use("shopButton", "itemTab", "buyButton", "plusButton", "plusButton")),
        new("ShopRefresh", game => game.GoHome().Use("shopButton", "resetButton")),
        new("ItemBox", game => game.GoHome().Use("itemButton")),
        new("ItemBoxItems", game => game.GoHome().Use("itemButton", "itemTab")),
        new("ItemBoxSigils", game => game.GoHome().Use("itemButton", "sigilTab")),
        new("ItemBoxEmpty", game =>
        {
            game.GoHome();
            // Cleared after GoHome, which loads the player, and before the item box is opened to
            // show the list.
            Player.Sigils.Clear();
            game.Use("itemButton", "sigilTab");
        }),
        new("ItemBoxFilter", game => game.GoHome().Use("itemButton", "itemTab", "filterButton", "rarityRareSwitch")),
        new("ItemBoxSort", game => game.GoHome().Use("itemButton", "itemTab", "sortButton")),
        new("ItemBoxPicking", PickForSale),
        new("ItemBoxSale", game =>
        {
            // Repeats the picking script, then goes one press further to the sale.
            PickForSale(game);
            game.Use("multiSaleButton");
        }),
        new("Missions", game => game.GoHome().Use("missionButton")),
        new("MissionsMonthly", game => game.GoHome().Use("missionButton", "monthlyTab")),
        new("MissionsClaimed", game => game.GoHome().Use("missionButton", "allAcceptButton", "okButton")),
        new("MissionsEmpty", game =>
        {
            game.GoHome();
            // The same order as for the sigils: load the player, empty the list, open the screen.
            Player.DailyMissions.Clear();
            game.Use("missionButton");
        }),
        new("Presents", game => game.GoHome(Account.New).Show(new UIPresentPresenter())),
        new("PresentsEmpty", game =>
        {
            game.Server.AnswerNext(ApiPath.PRESENT_INDEX, new GetPresentIndexResult());
            game.GoHome().Use("presentButton");
        }),
        new("GemAge", game => game.GoHome().Show(new UIGemAgePresenter(isModal: false))),
        new("Gems", game => game.GoHome().Show(new UIGemPresenter())),
    ];

    /// <summary>
    /// Read anew at each use, because every script may run on another player. It is usable only
    /// once a player has been loaded.
    /// </summary>
    private static PlayerData Player => GameController.Instance.PlayerManager.PlayerData;

    /// <summary>
    /// Goes home, opens the item box in its multiple sale mode and ticks up to three pieces of
    /// equipment.
    /// </summary>
    private static void PickForSale(HeadlessGame game)
    {
        game.GoHome().Use("itemButton", "multiSaleReadyButton");
        // Only pieces whose cell has a checkOffImage are taken, which leaves out those without a
        // cell on screen. The whole list is built before the first press, so ticking a cell cannot
        // change the choice. Fewer than three matches simply tick fewer.
        game.Use([.. Player.Equipments.Select(piece => $"cellView{piece.Id}").Where(cell => game.Has($"{cell}/checkOffImage")).Take(3)]);
    }
}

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
        new("ShopEmpty", game =>
        {
            game.Server.AnswerNext(ApiPath.SHOP_INDEX, new GetShopIndexResult());
            game.GoHome().Use("shopButton");
        }),
        new("ShopBuyEquipment", game => game.GoHome().Use("shopButton", "buyButton")),
        new("ShopBuyItem", game => game.GoHome().Use("shopButton", "itemTab", "buyButton", "plusButton", "plusButton")),
        new("ShopRefresh", game => game.GoHome().Use("shopButton", "resetButton")),
        new("Missions", game => game.GoHome().Use("missionButton")),
        new("MissionsMonthly", game => game.GoHome().Use("missionButton", "monthlyTab")),
        new("MissionsClaimed", game =>
        {
            game.GoHome().Use("missionButton", "allAcceptButton", "okButton");
            game.Wheel("scroller", -20);
            game.Settle();
        }),
        new("MissionsEmpty", game =>
        {
            game.GoHome();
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

    private static PlayerData Player => GameController.Instance.PlayerManager.PlayerData;
}

/*
 * Shows item icons, rank and star sprites and three detail panels together on one sheet, filled
 * from the logged-in player's data. The shot registers Build as the template under the Sheet key,
 * goes home, and shows SheetPresenter, which asks for that same key.
 */
using Lumo;
using Tavren.Dev.Shots;
using Tavren.Engine;
using Tavren.Playtesting;
using Tavren.Services;
using Tavren.UI;
using Tavren.UI.ViewFragment;

namespace Tavren.Dev.UI;

internal sealed class ItemCardsShots : IShotList
{
    private const string Sheet = "UIBase/ItemCards";

    public IEnumerable<Shot> Shots =>
    [
        new("ItemCards", game =>
        {
            // Build is handed over as a method because it reads player data, which the login in
            // GoHome on the next line provides.
            game.Game.Catalogue.AddTemplate(Sheet, Build);
            game.GoHome().Show(new SheetPresenter());
        }),
    ];

    /// <summary>
    /// The player must own at least one item, sigil, character and piece of equipment, since the
    /// first of each is indexed without a check. The top row takes one piece of equipment for each
    /// rarity, and the grades 1 to 5 give three sprites each, 15 in the second row.
    /// </summary>
    private static SceneObject Build()
    {
        var player = GameController.Instance.PlayerManager.PlayerData;
        var sheet = Kit.Screen(new ScreenFrameView(), "アイコンとカード",
            Kit.Row(
            [
                .. player.Equipments.DistinctBy(piece => piece.Rarity).OrderBy(piece => piece.Rarity)
                    .Select(piece => Icon(icon => icon.SetData(piece))),
                .. player.Characters.Take(2).Select(character => Icon(icon => icon.SetData(character))),
                Icon(icon => icon.SetGold(12000)),
                Icon(icon => icon.SetGem(300)),
                Icon(icon => icon.SetData(player.Items[0], showQuantity: true)),
                Icon(icon => icon.Clear()),
            ]),
            Kit.Row([.. Enumerable.Range(1, 5).SelectMany(Grade)]),
            Kit.Row(
                Kit.Panel(DetailEquipPanel.Build(out var equipment)).Flexible(),
                Kit.Panel(DetailSigilPanel.Build(out var sigil)).Flexible(),
                Kit.Panel(DetailItemPanel.Build(out var item)).Flexible()).Flexible());
        // The longest ability description puts the most text into the equipment panel. The
        // dictionary then ties that piece's id to the first character's code.
        var best = player.Equipments.MaxBy(piece => piece.AbilityDescription().Length)!;
        equipment.SetData(best, new Dictionary<int, int> { [best.Id] = player.Characters[0].CharacterCode });
        sigil.SetData(player.Sigils[0]);
        item.SetData(player.Items[0], showQuantity: true);
        return sheet;
    }

    private static SceneObject[] Grade(int grade) =>
    [
        Kit.Icon(UISpriteUtil.GetCharacterRankSprite2(grade).Key, 80),
        Kit.Icon(UISpriteUtil.GetCharacterRankSprite(grade).Key, 100),
        Kit.Icon(UISpriteUtil.GetEquipmentStarSprite(grade).Key, 120),
    ];

    /// <summary>
    /// Builds the icon before running the callback, which needs the view that Kit.ItemIcon hands
    /// out.
    /// </summary>
    private static SceneObject Icon(Action<TavrenIcon> show)
    {
        var built = Kit.ItemIcon(out var icon);
        show(icon);
        return built;
    }

    private sealed class SheetPresenter() : UIPresenter<ScreenFrameView>(Sheet, UIGroup.MainScene)
    {
        protected override void Bind()
        {
            Controller.SetVisibleBottomNavigation(false);
            Stack.Replace([new UICommon3DPresenter()]);
        }
    }
}

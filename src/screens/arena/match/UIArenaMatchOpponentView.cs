/*
 * Draws one slot of the opponent list, which holds either a player's card or a note. Build stacks
 * both layers in the same space and fills the view's fields; after that the caller passes each new
 * entry to ShowPlayerOrNobody, which turns one layer on and the other off.
 */
using Tavren.Battles;
using Tavren.UI.ViewFragment;

namespace Tavren.Screens.Arena;

/// <summary>One opponent's card: who they are, whom they field, and the button that challenges them.</summary>
public sealed class UIArenaMatchOpponentView
{
    private const float UNIT_SIZE = 108;

    public Button Button = null!;

    /// <summary>
    /// Each Show call makes exactly one of card and vacancy active. Build sets neither, so a Show
    /// call must follow it.
    /// </summary>
    private SceneObject card = null!;
    private SceneObject vacancy = null!;
    private TavrenIcon icon = null!;
    private Image rankBadgeImage = null!;
    private Image rankTextImage = null!;
    private Label nameText = null!;
    private Label powerText = null!;
    private TavrenIcon unit1Icon = null!;
    private TavrenIcon unit2Icon = null!;
    private TavrenIcon unit3Icon = null!;

    public static SceneObject Build(out UIArenaMatchOpponentView view)
    {
        view = new UIArenaMatchOpponentView();
        return Kit.Stack(
            Kit.Well(Kit.Icon("kit/lantern_out", 96), Kit.Text("対戦相手はいません", Theme.Text.Caption)).Centered().Stretched().As(out view.vacancy),
            Kit.ListRow(
                    Kit.Column(
                        Kit.Row(
                            Kit.ItemIcon(out view.icon, 84),
                            Kit.Text(out view.nameText, "", Theme.Text.Heading with { Size = 36 }).Flexible(),
                            Kit.Icon(out view.rankBadgeImage, size: 84),
                            Kit.Icon(out view.rankTextImage).Sized(210, 56)),
                        Kit.Divider(),
                        Kit.Row(
                            Kit.ItemIcon(out view.unit1Icon, UNIT_SIZE),
                            Kit.ItemIcon(out view.unit2Icon, UNIT_SIZE),
                            Kit.ItemIcon(out view.unit3Icon, UNIT_SIZE),
                            Kit.Column(Kit.Text("総戦闘力", Theme.Text.Caption), Kit.Text(out view.powerText, "", Theme.Text.Number))
                                .Centered().Spaced(0).Flexible(),
                            Kit.PrimaryButton("対戦", out view.Button).Wide(220)).Spaced(Theme.Space.Tight))
                    .Aligned(Align.Center).Spaced(Theme.Space.Tight).Flexible())
                .Stretched().As(out view.card));
    }

    /// <summary>
    /// Null stands for an empty slot: the opponents are not loaded yet, the list is shorter than
    /// the row of cards, or the entry itself is null.
    /// </summary>
    public void ShowPlayerOrNobody(PlayerData? player)
    {
        if (player is null)
        {
            ShowNobody();
        }
        else
        {
            ShowPlayer(player);
        }
    }

    /// <summary>
    /// Overwrites each changing part of the card, so the same card serves again when the list is
    /// replaced.
    /// </summary>
    public void ShowPlayer(PlayerData player)
    {
        (card.IsActive, vacancy.IsActive) = (true, false);
        nameText.Text = player.Name;
        (rankBadgeImage.Sprite, rankTextImage.Sprite) = (Sprite.At(player.ArenaRank.BadgeImage()), Sprite.At(player.ArenaRank.NameImage()));
        // The player carries only an icon code, and the picture is looked up in the master data.
        // The tutorial's preset opponent has code 1.
        icon.SetData(GameController.Instance.ProfileIconMasterDao.FindByCode(player.IconCode));
        // The party's slots hold ids, so the power and the three units are looked up among the
        // opponent's own characters, not those of the player at the screen.
        var (party, characters) = (player.ArenaParty, player.Characters);
        powerText.Text = $"{party.GetPower(characters)}";
        unit1Icon.SetData(party.GetCharacter1(characters));
        unit2Icon.SetData(party.GetCharacter2(characters));
        unit3Icon.SetData(party.GetCharacter3(characters));
    }

    /// <summary>The card, and with it its button, gives way to a note that nobody is on offer.</summary>
    public void ShowNobody() => (card.IsActive, vacancy.IsActive) = (false, true);
}

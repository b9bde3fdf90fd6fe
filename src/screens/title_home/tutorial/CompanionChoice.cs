/*
 * Builds a full-screen offer of two characters and reports which one is tapped. Build calls Card
 * once for each side, and each card adds its taps to picks, which Picks merges into one stream. A
 * tap only reports the character: nothing here hides the offer or records the choice. The object
 * is returned inactive, so its owner has to show it.
 */
using Tavren.Characters;
using Tavren.Masters;

namespace Tavren.Screens.TitleHome;

/// <summary>Two characters side by side, of whom the player takes one.</summary>
public sealed class CompanionChoice : Component
{
    private readonly List<Observable<CharacterMaster>> picks = [];

    /// <summary>
    /// Build adds both cards before it returns, so whoever receives the component gets the taps of
    /// both.
    /// </summary>
    public Observable<CharacterMaster> Picks => picks.Merge();

    public static SceneObject Build(
        out CompanionChoice choice, string name, string title, (int Code, string Strength) first, (int Code, string Strength) second)
    {
        // Assigned before the layout, since Card is called on this instance and fills its picks.
        // The name given to Build also prefixes the cards: "First" would yield "FirstAButton" and
        // "FirstBButton".
        choice = new CompanionChoice();
        return Kit.Stack(
            choice,
            new Image { Color = Theme.Colors.Ink },
            Kit.Backdrop(),
            ParticleSystem.OnCanvas("ui/star_dust").Object,
            Kit.Column(
                Kit.Banner(out _, title),
                Kit.Row(
                    choice.Card(first.Code, first.Strength, Theme.Colors.DeepGold).Named($"{name}AButton"),
                    choice.Card(second.Code, second.Strength, Theme.Colors.Skill).Named($"{name}BButton")).Spaced(Theme.Space.Margin * 2),
                Kit.Text("選ばなかった仲間も、あとで破片を集めれば迎えられます。", Theme.Text.Caption)).Centered()).Stretched().Named(name).Inactive();
    }

    private SceneObject Card(int code, string strength, Color light)
    {
        var master = GameController.Instance.CharacterMasterDao.FindByCode(code);
        var card = Kit.Panel(
                Kit.Stack(Kit.Sunburst(900, light), Kit.Icon(Portrait.Full(master.Body), 600)).Clipped(cornerCut: 14).High(580),
                Kit.Row(
                    Kit.Text(master.CharacterName, Theme.Text.Title with { Size = 50 }),
                    Kit.Text(master.ProfileOccupation, Theme.Text.Caption).Flexible(),
                    Kit.Tag(strength, Theme.Colors.DeepGold)).Padded(Theme.Space.Normal, 0),
                Kit.Well(Kit.Paragraph(master.ProfileDescription, Theme.Text.Detail).High(120)))
            .Padded(Theme.Space.Normal + 4).Spaced(Theme.Space.Tight).Wide(740).Pressable(out var button);
        // Each card's stream carries the master found above, so a subscriber needs no second
        // lookup by code.
        picks.Add(button.ThrottledClicks.Select(_ => master));
        return card;
    }
}

/*
 * Builds a card from its parameters and hands back its fade group, so that BattleStartUI can fade
 * it in. The owner's name and the rank are built in either case, then hidden for a side without an
 * owner.
 */
namespace Tavren.Battles;

/// <summary>One side's card in the opening: its owner's name and rank over the faces of its units.</summary>
public static class BattlePartyInfo
{
    private const float Width = 700;
    private const float LargestFace = 220;

    public static SceneObject Build(BattlePartyInfoParams parameters, out FadeGroup container)
    {
        var (team, count) = (parameters.TeamId, parameters.UnitIcons.Count);
        // Faces share the width equally, less a gap, up to the largest size: five units get 140
        // each before the gap. Counting at least 1 keeps an empty side from dividing by zero.
        var faceSize = float.Min(LargestFace, Width / int.Max(count, 1) - Theme.Space.Normal);
        var card = Kit.Column(
            Kit.Column(
                Kit.Text(parameters.PlayerName ?? "", Theme.Text.Outlined with { Size = 60, Weight = FontWeight.Black })
                    .Aligned(Align.Center),
                Kit.Divider()).Spaced(0).As(out SceneObject owner),
            Kit.Row([.. parameters.UnitIcons.Select(Member)]).Centered().Named("membersGrid"),
            ArenaRankView.Build(out var rank, size: 110).Centered());
        rank.rankTier.Value = parameters.ArenaRankTier;
        owner.IsActive = rank.Object.IsActive = parameters.IsPlayer;
        return card.Wide(Width).As(out container).Named(nameof(BattlePartyInfo));

        SceneObject Member(string? icon)
        {
            var medal = Medal.Build(team, faceSize, out var face).Facing(team);
            // Without a sprite for the icon, the medal keeps the face it was built with.
            face.Sprite = Mirroring.SpriteOrNone(icon) ?? face.Sprite;
            return medal;
        }
    }
}

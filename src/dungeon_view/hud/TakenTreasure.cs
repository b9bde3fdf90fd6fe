/*
 * Shows one rank's crate picture with a number beside it, and makes the picture pop when the
 * number rises.
 */
namespace Tavren.Dungeons;

/// <summary>How many crates of one rank the party carries.</summary>
public sealed class TakenTreasure : Component
{
    private Label countText = null!;
    private Image iconImage = null!;

    public int Count
    {
        get;
        set
        {
            // Compared before the field is overwritten: going from 1 to 2 enlarges the icon to 1.6
            // and springs it back, while an equal or lower count only rewrites the text.
            if (value > field)
            {
                iconImage.Object.Scaled(1.6f).Transform.TweenScale(1, 0.5f).Eased(Ease.OutBack);
            }

            (field, countText.Text) = (value, $"{value}");
        }
    }

    public static SceneObject Build(DungeonMap.CrateRank rank, out TakenTreasure counter)
    {
        counter = new TakenTreasure();
        return Kit.Plate(
                counter,
                Kit.Text(out counter.countText, "0", Theme.Text.Number).Aligned(Align.End).Flexible(),
                Kit.Icon(out counter.iconImage, rank.Picture(), 92).Anchored(Anchor.Left, 22, 6).Pivoted(Anchor.Center))
            .Wide(140).Named($"takenTreasure{rank}");
    }
}

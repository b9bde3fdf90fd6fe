/*
 * Shows seven stat totals in a grid, each with a colour and a mark for its change. Build has to
 * run before Show, because it creates the two arrays that Show writes to. Captions, names, texts,
 * marks and the caller's pairs all share one index, so their order must stay the same.
 */
namespace Tavren.Screens.Characters;

/// <summary>The character's seven totals after the change, each with its rise or fall.</summary>
public sealed class StatColumn
{
    public static readonly string[] BONUS_CAPTIONS = ["HP", "SP", "物攻", "物防", "魔攻", "魔防"];
    public static readonly string[] BONUS_NAMES = ["Hp", "Sp", "Pa", "Pd", "Ma", "Md"];

    private static readonly string[] captions = [.. BONUS_CAPTIONS, "俊敏"];
    private static readonly string[] names = [.. BONUS_NAMES, "Ag"];

    public Label[] texts = null!;
    public Image[] marks = null!;

    public SceneObject Build()
    {
        (texts, marks) = (new Label[captions.Length], new Image[captions.Length]);
        // The query is lazy, so the arrays fill only when the spread below runs it.
        var cells = captions.Select((caption, index) => Kit.Plate(
            Kit.Text(caption, Theme.Text.Caption),
            Kit.Text(out texts[index], "", Theme.Text.Strong, $"after{names[index]}Text").Aligned(Align.End).Flexible(),
            Kit.Icon(out marks[index], size: 30, name: $"after{names[index]}Image")));
        return Kit.Grid(4, 52, [.. cells]).Named("totals");
    }

    /// <param name="pairs">Per stat: the value to show, and the two bonuses whose comparison colours it.</param>
    public void Show(IReadOnlyList<(int Value, int Before, int After)> pairs)
    {
        for (var index = 0; index < pairs.Count; index++)
        {
            var (value, before, after) = pairs[index];
            texts[index].Text = $"{value}";
            // The printed value plays no part here: (500, 20, 35) shows 500, coloured by 20
            // against 35.
            texts[index].Color = ParamaterUtil.GetColor(before, after);
            marks[index].Sprite = ParamaterUtil.GetSprite(before, after);
        }
    }
}

/*
 * Shows one sample item as a row or a tile. The Row and Tile templates build the cell, Show fills
 * it for an index, and a tap writes that index to the selection shared by the cells. LateUpdate
 * compares the two, so a cell drops its mark without being told that another was tapped.
 */
using R3;

namespace Tavren.UI.Gallery;

/// <summary>A row or a tile of the controls page's list, which a tap selects.</summary>
internal sealed class SampleCell : Component
{
    private static readonly (string Name, string Note, string Icon)[] Samples =
    [
        ("古びた錠前", "鍵はもう見つからない", Icons.Lock),
        ("からくりの歯車", "今もひとりでに回る", Icons.Settings),
        ("巡りの環", "朝と夜を入れ替える", Icons.Switch),
        ("星の漏斗", "夜空から光を集める", Icons.Filter),
        ("帰り道の矢", "いつも故郷を指している", Icons.Back),
        ("問いの護符", "答えは持ち主の中にある", Icons.Help),
    ];

    private Image icon = null!;
    private Image glow = null!;
    private Image selectImage = null!;
    private Label countText = null!;
    /// <summary>
    /// This and noteText stay null in a tile, which has no room for words, so Show sets them
    /// conditionally.
    /// </summary>
    private Label? nameText;
    private Label? noteText;
    private Button button = null!;
    /// <summary>
    /// Null until the first Show; a tap before then does nothing.
    /// </summary>
    private (int Index, ReactiveProperty<int> Selected)? shown;

    public static Template Row { get; } = new("SampleRow", () => new SampleCell().BuildRow());

    public static Template Tile { get; } = new("SampleTile", () => new SampleCell().BuildTile());

    public void Show(int index, ReactiveProperty<int> selected)
    {
        // The six samples repeat, so index 8 shows the one at 2.
        var (name, note, iconKey) = Samples[index % Samples.Length];
        // Runs down from 5 to 1 and starts again: index 0 gives 5, index 4 gives 1, index 5 gives
        // 5.
        var rarity = 5 - index % 5;
        (shown, Object.Name) = ((index, selected), $"Sample{index}");
        (icon.Sprite, glow.Color, countText.Text) = (Sprite.At(iconKey), Theme.Rarity(rarity), $"×{index * 7 % 23 + 1}");
        nameText?.Text = name;
        nameText?.Color = Theme.RarityText(rarity);
        noteText?.Text = note;
    }

    /// <summary>
    /// Reads shown at the moment of the tap, so a cell reused for another entry selects the new
    /// one.
    /// </summary>
    protected override void OnCreated() => button.Clicks.Subscribe(_ => shown?.Selected.OnNext(shown.Value.Index)).AddTo(this);

    protected override void LateUpdate() => selectImage.Object.IsActive = shown?.Index == shown?.Selected.Value;

    /// <summary>
    /// Shared by both layouts, so glow and icon are set in a row and a tile alike.
    /// </summary>
    private SceneObject Emblem() => Kit.Stack(Kit.Icon(out glow, "kit/glow", 116).Glowing(), Kit.Icon(out icon, size: 60));

    private SceneObject BuildRow() =>
        Kit.ListRow(
            this,
            Emblem().Wide(64),
            Kit.Column(Kit.Text(out nameText, "", Theme.Text.Strong), Kit.Text(out noteText, "", Theme.Text.Caption))
                .Spaced(0).Aligned(Align.Center).Flexible(),
            Kit.Text(out countText, "", Theme.Text.Number),
            Kit.Selection(out selectImage)).Pressable(out button);

    private SceneObject BuildTile() =>
        Kit.ListRow(
            this,
            Emblem().Stretched(new Edges(0, 0, 0, 20)),
            Kit.Text(out countText, "", Theme.Text.Small).Anchored(Anchor.BottomRight, -14, 8),
            Kit.Selection(out selectImage)).Pressable(out button);
}

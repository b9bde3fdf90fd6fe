namespace Tavren.Screens.Characters;

/// <summary>A dialog with a switch for each value of a key, and OK and cancel buttons.</summary>
public abstract class SwitchesView<TKey> : DialogFrameView
    where TKey : struct, Enum
{
    public readonly Dictionary<TKey, Toggle> switches = [];

    public Button okButton = null!;
    public Button cancelButton = null!;

    private protected SceneObject Answers() =>
        Kit.ButtonRow(Kit.SecondaryButton("キャンセル", out cancelButton), Kit.PrimaryButton("OK", out okButton));

    private protected static SceneObject Options(int columns, params ReadOnlySpan<EngineObject?> options) =>
        Kit.Well(Kit.Grid(columns, Theme.Size.Control, options).Spaced(Theme.Space.Tight));

    /// <summary>Files a switch under its key, and names it after it: "hpSwitch".</summary>
    private protected SceneObject Keep(TKey key, SceneObject option)
    {
        var name = key.ToString();
        switches[key] = option.Require<Toggle>();
        return option.Named($"{char.ToLowerInvariant(name[0])}{name[1..]}Switch");
    }
}

/// <summary>A dialog in which exactly one key is chosen.</summary>
public sealed class SortView<TKey> : SwitchesView<TKey>
    where TKey : struct, Enum
{
    public TKey? Choice => switches.Where(option => option.Value.IsOn).Select(option => (TKey?)option.Key).FirstOrDefault();

    public SceneObject Dialog(IReadOnlyList<TKey> keys, Func<TKey, string> caption, string title = "並び替え", string? message = null) =>
        Kit.Dialog(this, width: 1000,
            Kit.Title(title),
            message is null ? null : Kit.Paragraph(message).Centered(),
            Options(keys.Count == 4 ? 2 : 3, [new ToggleGroup(), .. keys.Select(key => Keep(key, Kit.Radio(caption(key), out _)))]),
            Answers());
}

/// <summary>A dialog in which any number of options are ticked.</summary>
public sealed class FilterView<TKey> : SwitchesView<TKey>
    where TKey : struct, Enum
{
    public Button selectAllButton = null!;
    public Button resetButton = null!;

    public SceneObject Dialog(float width, params ReadOnlySpan<EngineObject?> sections) => Kit.Dialog(this, width,
        Kit.Title("絞り込み"),
        Kit.Column(sections),
        Kit.Row(Kit.SmallButton("すべて選択", out selectAllButton), Kit.SmallButton("リセット", out resetButton)).Centered(),
        Answers());

    public SceneObject Section(string heading, int columns, IEnumerable<TKey> keys, Func<TKey, string> caption) => Kit.Column(
        Kit.Heading(heading),
        Options(columns, [.. keys.Select(key => Keep(key, Kit.CheckBox(caption(key), out _)))])).Spaced(Theme.Space.Tight);

    /// <summary>The five rarities from the commonest up, each in its colour.</summary>
    public SceneObject RaritySection(IReadOnlyList<TKey> keys)
    {
        var captions = keys.Zip(["コモン", "アンコモン", "レア", "エピック", "レジェンダリー"]).ToDictionary();
        var section = Section("レアリティ", 3, keys, key => captions[key]);
        foreach (var (index, key) in keys.Index())
        {
            switches[key].Object.AllInDescendants<Label>(includeInactive: true)[0].Color = Theme.RarityText(index + 1);
        }

        return section;
    }
}

/*
 * Lays out the controls for volume, frame rate, picture quality and the status bar, without
 * reading or storing a setting itself. Build sets the fields and fills the two choice lists, so it
 * has to run before UIConfig2Presenter binds them. The presenter then ties each control to the
 * matching value of Config.
 */
namespace Tavren.Screens.TitleHome;

/// <summary>Sound, picture and the status bar.</summary>
public sealed class GameSettingsTab
{
    private const float ChoiceWidth = 230;

    public Toggle timeVisibleSwitch = null!;
    public Toggle batteryVisibleSwitch = null!;
    /// <summary>
    /// Moves in whole steps from 0 to Config.MAX_VOLUME, so the presenter's cast to int cuts
    /// nothing off.
    /// </summary>
    public Slider bgmVolumeSlider = null!;
    public Label bgmVolumeText = null!;
    public Slider seVolumeSlider = null!;
    public Label seVolumeText = null!;
    public SceneObject noBatteryText = null!;

    /// <summary>
    /// Empty until Build runs, then one pair for each radio button, in the order shown. BindChoice
    /// reads the value from the pair and so needs no knowledge of captions or positions.
    /// </summary>
    public List<(Toggle Toggle, FrameRate Value)> FrameRates { get; } = [];

    public List<(Toggle Toggle, Config.GraphicQualityConfig Value)> Qualities { get; } = [];

    public SceneObject Build() => Kit.Column(
        SettingRow.Of("BGM音量", Kit.Slider(out bgmVolumeSlider, 0, Config.MAX_VOLUME, wholeNumbers: true).Flexible(), Kit.Text(out bgmVolumeText, "", Theme.Text.Number).Wide(70)),
        SettingRow.Of("効果音の音量", Kit.Slider(out seVolumeSlider, 0, Config.MAX_VOLUME, wholeNumbers: true).Flexible(), Kit.Text(out seVolumeText, "", Theme.Text.Number).Wide(70)),
        SettingRow.Of("フレームレート", Kit.RadioGroup(
            Choice(FrameRates, FrameRate.Limited(30), "30", "fps30Toggle"),
            Choice(FrameRates, FrameRate.Limited(60), "60", "fps60Toggle"),
            Choice(FrameRates, FrameRate.Limited(120), "120", "fps120Toggle"),
            Choice(FrameRates, FrameRate.Unlimited, "無制限", "fpsUnlimitToggle"))),
        SettingRow.Of("画質", Kit.RadioGroup(
            Choice(Qualities, Config.GraphicQualityConfig.Low, "低", "graphicQualityLowToggle"),
            Choice(Qualities, Config.GraphicQualityConfig.Middle, "中", "graphicQualityMiddleToggle"),
            Choice(Qualities, Config.GraphicQualityConfig.High, "高", "graphicQualityHighToggle"),
            Choice(Qualities, Config.GraphicQualityConfig.Highest, "最高", "graphicQualityHighestToggle"))),
        SettingRow.Of("画面の表示", Kit.CheckBox("時計", out timeVisibleSwitch).Wide(ChoiceWidth), Kit.CheckBox("バッテリー残量", out batteryVisibleSwitch),
            noBatteryText = Kit.Text("この端末には電池がありません", Theme.Text.Caption).Tinted(Theme.Colors.Warning)),
        Kit.Text("動きが重いときは、画質やフレームレートを下げてください。", Theme.Text.Caption).Centered()).Aligned(Align.Center).Spaced(Theme.Space.Wide);

    /// <summary>
    /// Makes one radio button and, as a side effect, records its toggle with the value it stands
    /// for. An option added through here is therefore bound without a change to the presenter.
    /// </summary>
    private static SceneObject Choice<T>(List<(Toggle, T)> choices, T value, string caption, string name)
    {
        var radio = Kit.Radio(caption, out var toggle, name: name).Wide(ChoiceWidth);
        choices.Add((toggle, value));
        return radio;
    }
}

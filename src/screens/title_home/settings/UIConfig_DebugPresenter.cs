/*
 * Lets a developer switch the showing of battles off through Config.IsBattleSkip. Build makes the
 * switch, and Bind loads the stored value into it and writes each change straight back.
 */
namespace Tavren.Screens.TitleHome;

/// <summary>The developers' switch that has battles computed without being shown.</summary>
public sealed class UIConfig_DebugPresenter() : DialogPresenter<UIConfig_DebugView>("UIBase/UIConfig_Debug")
{
    protected override void Bind()
    {
        CloseOn(view.closeButton);
        // Loaded before the switch is watched, so that its initial state can't overwrite the
        // stored one. It is read just once; later changes made elsewhere don't move the switch.
        view.battleSkipSwitch.IsOn = Controller.Config.IsBattleSkip;
        Watch(view.battleSkipSwitch.Values, isOn => Controller.Config.IsBattleSkip = isOn);
    }
}

/// <summary>That one switch.</summary>
public sealed class UIConfig_DebugView : DialogFrameView
{
    public Button closeButton = null!;
    public Toggle battleSkipSwitch = null!;

    [Template("UIBase/UIConfig_Debug")]
    public static SceneObject Build()
    {
        var view = new UIConfig_DebugView();
        return Kit.Dialog(view, width: 900,
            Kit.Title("デバッグ設定"),
            Kit.CloseButton(out view.closeButton),
            Kit.Well(
                Kit.CheckBox("戦闘をスキップする", out view.battleSkipSwitch),
                Kit.Text("戦闘の画面を出さずに、結果だけを計算します。", Theme.Text.Caption)).Padded(Theme.Space.Margin));
    }
}

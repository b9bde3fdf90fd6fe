/*
 * Ties the debug panel to the controller's visibility property: the button toggles that property,
 * and the watcher on it shows or hides the panel.
 */
using Lumo;
using Tavren.Services;
using Tavren.UI.View;

namespace Tavren.UI;

/// <summary>The overlay whose button, in a development run, shows this device's dungeon counts.</summary>
public sealed class UIDebugPresenter()
    : UIPresenter<UIDebugView>("UIBase/UIDebug", UIGroup.Debug, UIPreset.BackVisible | UIPreset.BackTouchable)
{
    protected override void Bind()
    {
        Watch(Controller.DebugLogVisibleProperty, ShowCounts);
        OnTap(view.debugButton, Controller.ToggleDebugLog);
    }

    private void ShowCounts(bool isVisible)
    {
        // The counts are read when the property reports a value, so an open panel does not follow
        // later changes by itself.
        view.infoPanel.IsActive = isVisible;
        view.dungeonCountText.Text = $"ダンジョン回数：{DungeonCounter.DungeonStart}（クリア：{DungeonCounter.DungeonClear}，"
            + $"帰還：{DungeonCounter.DungeonRetreat}，失敗：{DungeonCounter.DungeonFailed}）";
        view.dungeonBattleCountText.Text = $"戦闘回数：{DungeonCounter.DungeonBattle}";
    }
}

namespace Tavren.Battles;

/// <summary>The tools that the studio lays over a battle: the debug panel, the forced wins and the bar of past and coming turns.</summary>
public static class StudioTools
{
    /// <summary>Over the battle's own display.</summary>
    private const int SortingOrder = 2;

    /// <summary>Below the owner's banner and the frame rate.</summary>
    private const float Top = -175;

    /// <summary>The bar at its own size, which the panel shows smaller.</summary>
    private const float TurnBarWidth = 880;
    private const float TurnBarHeight = 180;
    private const float TurnBarScale = 0.62f;

    public static SceneObject LayOver(BattlePresenter presenter)
    {
        var tools = new SceneObject(
            "StudioTools",
            new Canvas { SortingOrder = SortingOrder },
            Kit.Stack(
                    new DevelopmentComponent(),
                    BattleDebugUI.Build(presenter.battleUI, out var panel, BattleDebugger.Build(out var debugger))
                        .Anchored(Anchor.TopLeft, Theme.Space.Margin, Top))
                .Stretched().Named("DebugTools"));
        panel.Object.With(
            Kit.Text("行動順", Theme.Text.Small).Tinted(Theme.Colors.Gold),
            Kit.Stack(BattleTurnNavigator.Build(out var navigator).Sized(TurnBarWidth, TurnBarHeight).Scaled(TurnBarScale).Anchored(Anchor.TopLeft))
                .Sized(TurnBarWidth * TurnBarScale, TurnBarHeight * TurnBarScale));
        tools.SetParent(presenter.Object);
        presenter.Handling += battleEvent =>
        {
            switch (battleEvent)
            {
                case BattleEvent.BattleLoop loop:
                    navigator.Turn(loop.Programs).Forget();
                    break;
                case BattleEvent.Deciding deciding when debugger.ForceDecided is { } forced:
                    deciding.ForceDecide(forced);
                    break;
            }
        };
        return tools;
    }
}

namespace Tavren.Battles;

/// <summary>What the ending needs of the game.</summary>
public sealed record BattleEndUIConfig(SoundManager SoundManager);

/// <summary>The end of a battle: its performance, and then the buttons that leave it, one of them for its log.</summary>
public sealed class BattleEndUI : Component
{
    /// <summary>Over the status panels, with room between them for the units' marks.</summary>
    private const float ButtonsRise = CombatUnitStatusPanel.Height + Theme.Space.Normal + 2 * Theme.Space.Margin;

    private readonly ComponentConfigHolder<BattleEndUIConfig> configHolder = ComponentConfig.Holder<BattleEndUIConfig>();
    private BattleEnding victory = null!;
    private BattleEnding defeat = null!;
    private SceneObject buttonsContainer = null!;
    private Button exitButton = null!;
    private Button showLogButton = null!;

    /// <param name="effects">The camera's, which a defeat drains of colour.</param>
    public static SceneObject Build(ScreenEffects effects, out BattleEndUI ui)
    {
        ui = new BattleEndUI { victory = new BattleEndingVictory(), defeat = new BattleEndingDefeat(effects) };
        return Kit.Stack(
                ui,
                ui.victory.Build(),
                ui.defeat.Build(),

                // The screen that follows opens the log, and then goes on as for the other button.
                Kit.ButtonRow(Kit.SecondaryButton("ログを見る", out ui.showLogButton), Kit.PrimaryButton("次へ", out ui.exitButton))
                    .Anchored(Anchor.Bottom, 0, ButtonsRise).Inactive().As(out ui.buttonsContainer))
            .Stretched().Named(nameof(BattleEndUI));
    }

    public void Configure(BattleEndUIConfig config) => configHolder.Configure(config);

    /// <param name="resultType">As Blue sees it.</param>
    public async Task<BattleEndAction> PlayAndWaitAction(BattleResultType resultType)
    {
        configHolder.Config.SoundManager.Stop();
        await Play(resultType);
        return await exitButton.Clicks.Select(_ => BattleEndAction.Exit)
            .Merge(showLogButton.Clicks.Select(_ => BattleEndAction.ShowLogs))
            .FirstAsync(DestroyToken);
    }

    public async Task Play(BattleResultType resultType)
    {
        switch (resultType)
        {
            case BattleResultType.Victory or BattleResultType.Missed:
                await victory.Play(configHolder.Config.SoundManager);
                break;
            case BattleResultType.Defeat or BattleResultType.Draw:
                await defeat.Play(configHolder.Config.SoundManager);
                break;
            default:
                Log.Info("Unexpected battle result.");
                break;
        }

        buttonsContainer.IsActive = true;
    }
}

namespace Tavren.Battles;

/// <summary>What the ending needs of the game.</summary>
public sealed record BattleEndUIConfig(SoundManager SoundManager);

/// <summary>The end of a battle: its performance, and then the button that leaves.</summary>
public sealed class BattleEndUI : Component
{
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

                // No caller opens the log from here; the result screens have their own button.
                Kit.ButtonRow(Kit.SecondaryButton("ログを見る", out ui.showLogButton).Inactive(), Kit.PrimaryButton("次へ", out ui.exitButton))
                    .At(0, -260, 0).Inactive().As(out ui.buttonsContainer))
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

namespace Tavren.Battles;

/// <summary>A title that falls into place with a sound, and the particles that spread out behind it.</summary>
public abstract class BattleEnding(string title, SE sound, string particleKey) : Component
{
    private const float SpreadScale = 9;

    private readonly ComponentConfigHolder<SoundManager> configuredSound = ComponentConfig.Holder<SoundManager>();
    private FadeGroup textImage = null!;
    private SceneObject particles = null!;

    protected abstract TextStyle Style { get; }

    protected abstract Color Trim { get; }

    public SceneObject Build() =>
        Kit.Stack(
            this,
            Kit.Stack(ParticleSystem.OnCanvas(particleKey).Object.Scaled(1 / SpreadScale))
                .At(0, Proclamation.Altitude, 0).Inactive().As(out particles),
            Proclamation.Build(title, Style, Trim, out textImage).Inactive()).Stretched().Named(GetType().Name);

    public async Task Play(SoundManager soundManager)
    {
        (textImage.Alpha, textImage.Object.Scaled(3).IsActive) = (0, true);
        soundManager.Play(sound);
        var arrival = Tween.Sequence(this).Append(textImage.TweenAlpha(1, 0.3f)).Join(textImage.Transform.TweenScale(1, 0.3f));
        Accompany(arrival);
        await arrival;
        particles.Scaled(0).IsActive = true;
        await Wait.Seconds(0.8, DestroyToken);
        await particles.Transform.TweenScale(SpreadScale, 0.3f);
    }

    /// <summary>Plays with the configured sound, for a binding that does not wait.</summary>
    public void PlaySync() => Play(configuredSound.Config).Forget();

    protected void ConfigureSound(SoundManager soundManager) => configuredSound.Configure(soundManager);

    /// <summary>Joins what else changes as the title arrives.</summary>
    protected virtual void Accompany(Sequence arrival)
    {
    }
}

/// <summary>What a victory's performance needs when it is played on its own.</summary>
public sealed record BattleEndingVictoryConfig(SoundManager SoundManager);

/// <summary>What a defeat's performance needs when it is played on its own.</summary>
public sealed record BattleEndingDefeatConfig(SoundManager SoundManager);

/// <summary>Gold letters and a shower of confetti.</summary>
public sealed class BattleEndingVictory() : BattleEnding("VICTORY", SE.BattleVictory, "battle/victory")
{
    public void Configure(BattleEndingVictoryConfig config) => ConfigureSound(config.SoundManager);

    protected override TextStyle Style => Theme.Text.Display with { Size = 170 };

    protected override Color Trim => Theme.Colors.Gold;
}

/// <summary>Cold letters, while the whole field is drained of its colour.</summary>
public sealed class BattleEndingDefeat(ScreenEffects effects) : BattleEnding("DEFEAT", SE.BattleDefeat, "battle/defeat")
{
    private const float GradingSeconds = 0.8f;

    private static readonly Color Gloom = new(0.15396f, 0.17532f, 0.18867f);

    private readonly ColorGrading grading =
        effects.ColorGrading ?? throw new InvalidOperationException("\"ColorGrading\" is nothing in PostProcessVolume.");

    private readonly Vignette vignette =
        effects.Vignette ?? throw new InvalidOperationException("\"Vignette\" is nothing in PostProcessVolume.");

    public void Configure(BattleEndingDefeatConfig config) => ConfigureSound(config.SoundManager);

    protected override TextStyle Style => Theme.Text.Display with
    {
        Size = 170,
        FillTop = Theme.Colors.Text,
        FillBottom = Theme.Colors.Faint,
        OutlineColor = Theme.Colors.Ink,
    };

    protected override Color Trim => Theme.Colors.Muted;

    protected override void Accompany(Sequence arrival) => arrival
        .Join(Tween.To(this, () => vignette.Intensity, value => vignette.Intensity = value, 0.444f, GradingSeconds))
        .Join(Tween.To(this, () => grading.Temperature, value => grading.Temperature = value, 28, GradingSeconds))
        .Join(Tween.To(this, () => grading.Saturation, value => grading.Saturation = value, -68, GradingSeconds))
        .Join(Tween.To(this, () => grading.Contrast, value => grading.Contrast = value, 65, GradingSeconds))
        .Join(Tween.To(this, () => grading.ColorFilter, value => grading.ColorFilter = value, Gloom, GradingSeconds));
}

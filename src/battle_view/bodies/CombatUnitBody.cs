/*
 * Shows one unit's state by listening to it: OnCreated fills the health bar and subscribes to the
 * unit's streams, whose handlers drive pop-ups, bar, flash and enchantment effects. Falling and
 * rising are instead polled in Update, which compares the unit's life with what the body last
 * showed. BeginTurnAction opens a stream that carries animator events and the stage events passed
 * to OnTurnActionEvent, until its End is disposed. While that stream is open, Update holds back a
 * fall or a rise.
 */
using Tavren.Characters;
using Tavren.Characters.VisualEffects;
using Tavren.Engine.Figures;

namespace Tavren.Battles;

/// <summary>What is seen of a unit in a battle. It follows its unit by itself, and never changes it.</summary>
public sealed class CombatUnitBody(CombatUnit unit, Figure figure, DefaultBattleAnimator battleAnimator, float height)
    : Component, ICombatUnitBodyWithSubstance
{
    private const float LingerSeconds = 0.1f;
    private const float FlashSeconds = 0.2f;
    private const float FlashStrength = 0.8f;

    private readonly PopUpQueue popUps = new(height, PopUpQueue.SeedOf(unit));
    private HPBarOnUnit hpBar = null!;
    /// <summary>
    /// Not null exactly while a turn action is open, so it also serves as the flag for that.
    /// </summary>
    private Subject<TurnAction.Event>? turnActionEventSubject;
    private bool isFrozen;
    /// <summary>
    /// What the body last began to show, not what the unit is. It starts as false, so a unit that
    /// is already dead at the first update still plays its fall.
    /// </summary>
    private bool isDown;

    public CombatUnit Unit => unit;

    public Figure Figure => figure;

    public DefaultBattleAnimator BattleAnimator => battleAnimator;

    public IReadOnlyList<ISwitchableParts> Parts { get; } = [.. figure.Switches.Select(part => new SwitchableParts(part))];

    /// <summary>
    /// Only a director that was found is kept; while there is none, each use looks again and
    /// effects are skipped.
    /// </summary>
    public EffectDirector? VEDirector => field ??= Object.Get<EffectDirector>();

    BattleAnimator ICombatUnitBody.BattleAnimator => battleAnimator;

    ITransform ICombatUnitBodyWithSubstance.Transform => new SceneTransform(Transform);

    public void Pop(string message, PopUpText.MessageType messageType) => popUps.Enqueue(new(message, messageType));

    public void PlayEffect(string effectName) => VEDirector?.Start(effectName);

    /// <summary>
    /// The transforms must be SceneTransform, the kind this body hands out itself; another kind
    /// fails the cast.
    /// </summary>
    public void PlayEffect(
        BattleVFX.VFXDef definition, ITransform parent, IEnumerable<ITransform>? targets = null, DirectionOption? option = null) =>
        VEDirector?.Start(definition, ((SceneTransform)parent).Transform, targets?.Select(target => ((SceneTransform)target).Transform));

    /// <summary>
    /// Only one action can be open at a time, and the caller must dispose End before the next can
    /// begin.
    /// </summary>
    public (Observable<TurnAction.Event> Events, IDisposable End) BeginTurnAction()
    {
        if (turnActionEventSubject is not null)
        {
            throw new InvalidOperationException("Already turn action began.");
        }

        var events = turnActionEventSubject = new();
        var forwarding = Disposable.Combine(
            battleAnimator.AnimationEventsObservable().Subscribe(name => events.OnNext(TurnAction.Animation(name))),
            battleAnimator.OnStateChangeAsObservable().Subscribe(change => events.OnNext(TurnAction.AnimatorState(change))));
        return (events, DisposeScope.Begin(() =>
        {
            // The animator is cut off first, so that it cannot push an event into a disposed
            // subject. Clearing the field then admits the next action and lets Update show a fall
            // that was held back.
            forwarding.Dispose();
            events.Dispose();
            turnActionEventSubject = null;
        }));
    }

    /// <summary>
    /// Throws outside a turn action, so BeginTurnAction has to come before any walk by the
    /// controller.
    /// </summary>
    public void OnTurnActionEvent(TurnAction.Event turnActionEvent) =>
        (turnActionEventSubject ?? throw new InvalidOperationException("Not begin turn action yet.")).OnNext(turnActionEvent);

    /// <summary>Keeps the health bar hidden from now on.</summary>
    public void Freeze() => isFrozen = true;

    // Not left to the start: at a high speed a summoned unit can be struck, or be gone, before its body's first frame.
    protected override void OnCreated()
    {
        // The bar must exist before the subscriptions below, because their handlers write to it.
        Object.With(popUps, HPBarOnUnit.Build(height, out hpBar));
        hpBar.SetMaxValue(unit.MaxHealth);
        hpBar.SetValue(unit.Health);
        hpBar.SetShieldHP(unit.DamageShieldHP);
        unit.BattlefieldLeavingAsObservable().Subscribe(_ => Object.Destroy(LingerSeconds)).AddTo(this);
        unit.AffectedAsObservable().Subscribe(OnAffected).AddTo(this);
        unit.HealthChangedAsObservable().Subscribe(OnHealthChanged).AddTo(this);
        unit.EnchantedAsObservable().OfType<IEnchant, IVisualizableEnachnat>().Subscribe(Visualize).AddTo(this);
    }

    protected override void Update()
    {
        if (isFrozen && hpBar.Object.IsActive)
        {
            hpBar.Object.IsActive = false;
        }

        // Whatever brought it down, a unit that falls during its own action first finishes it and goes back to its cell.
        if (isDown == unit.IsAlive && turnActionEventSubject is null)
        {
            // The two flags are equal only when the body lags behind: both false means the unit
            // has fallen, both true that it has risen. Flipping before the animation starts keeps
            // the next frame from starting it again.
            isDown = !isDown;
            (isDown ? PlayKnockout() : PlayRise()).Forget();
        }
    }

    private void OnAffected(ICombatUnitAffected affected)
    {
        switch (affected)
        {
            case AttackEffect.Result attack:
                PlayAttackTaken(attack);
                break;
            case HealEffect.Result heal:
                // Only the number is shown here; the bar follows from the health change.
                popUps.Enqueue(PopUpText.Message.Heal($"{heal.Healed}"));
                break;
            case IEnchantAffected { Affector.Enchanting: var enchant }:
                // Damage hands the bar the shield as well; an enchantment renews it here, whether
                // or not it has messages to pop up.
                hpBar.SetShieldHP(unit.DamageShieldHP);
                foreach (var message in (enchant as IMessageConvertibleEnchant)?.ToMessage() ?? [])
                {
                    popUps.Enqueue(message);
                }

                break;
        }
    }

    private void PlayAttackTaken(AttackEffect.Result attack)
    {
        popUps.Enqueue(attack.DamageResult.ToMessage());
        // A miss pops up its message but neither flashes nor flinches.
        if (attack.DamageResult.IsMiss)
        {
            return;
        }

        // The flash fades from 0.8 to 0 over 0.2 seconds; at half the progress it stands at 0.4.
        Tween.Progress(this, share => figure.Material.SetFloat(Material.Flash, FlashStrength * (1 - share)), FlashSeconds);
        // Only a hit from an action makes the unit flinch, and a killed one does not, since its
        // fall is left to Update.
        if (attack.Affector.Context.IsAction && unit.IsAlive)
        {
            battleAnimator.PlayDamageTaken().Forget();
        }
    }

    private void OnHealthChanged(CombatUnit.HealthChanged change)
    {
        hpBar.SetMaxValue(unit.MaxHealth);
        if (change.IsDamage)
        {
            hpBar.TakeDamage(unit.Health, unit.DamageShieldHP);
        }
        else
        {
            hpBar.TakeHeal(unit.Health);
        }
    }

    private void Visualize(IVisualizableEnachnat enchant)
    {
        if (EnchantVisualEffects.Find(enchant.VEId) is { } effect)
        {
            // The effect is turned by the team's sign. The subscriptions that follow are tied to
            // it, so they end when it is destroyed.
            var shown = effect.Instantiate(Object, unit.TeamId.ToSign());
            enchant.DisenchantingAsObservable().Subscribe(_ => shown.Destroy()).AddTo(shown);

            // A fallen unit has no more turns in which its enchantments could run out.
            Observable.EveryValueChanged(unit, each => each.IsAlive).Subscribe(isAlive => shown.IsActive = isAlive).AddTo(shown);
        }
    }

    // Fading only hides the body: its unit keeps its cell, as it does in a battle that is not shown.
    private Task PlayKnockout()
    {
        PlayEffect(UnitBodyTemplate.FallCue);
        // A fading body flinches while it vanishes. Its animator is never told of the death, which
        // is why PlayRise only has to fade it in again, while a body without the component must
        // stand up.
        return Object.Get<CombatUnitFadeOut>() is { } fadeOut
            ? Task.WhenAll(battleAnimator.PlayDamageTaken(), fadeOut.FadeOut())
            : battleAnimator.Knockout();
    }

    private Task PlayRise() => Object.Get<CombatUnitFadeOut>()?.FadeIn() ?? battleAnimator.StandUp();
}

/*
 * Carries a unit from its construction through its turns until it leaves the field. The
 * constructor copies the base stats, attaches enchantments and then sets the starting health, mana
 * and wait; Ready must follow to make the entering enchantments active. After that the caller
 * drives it: ElapseWaitTurn runs the wait down and regenerates mana, Upkeep and Cleanup let
 * enchantments, subclasses and listeners act, and Wait postpones the next turn. Subscriptions made
 * on entering are held in stayBag and disposed when the unit leaves.
 */
using R3;

namespace Tavren.Battles;

/// <summary>One combatant for the length of one battle. This file holds its place on the field and its life through the turns.</summary>
public partial class CombatUnit : IDamageSource
{
    private const float REVIVED_HEALTH_RATE = 0.05f;

    private readonly List<IDisposable> stayBag = [];
    private bool wasLeaved;
    /// <summary>
    /// Regeneration already paid out ahead of time: zero or a negative fraction above -1.
    /// </summary>
    private float remainManaRegen;

    /// <summary>Builds the unit for a cell; placing it there is the board's business.</summary>
    public CombatUnit(TeamCell cell, ICombatUnitConvertible source, IEngageContext engageContext)
    {
        Cell = cell;
        Source = source;
        Define = source.Define;
        Level = source.Level;
        AvailableSkills = source.Skills;
        BaseMaxHealth = source.HitPoint;
        BaseMaxMana = source.SkillPoint;
        BaseAttackDamage = source.PhysicalAttack;
        BaseArmor = source.PhysicalDefense;
        BaseAblityPower = source.MagicalAttack;
        BaseMagicResistance = source.MagicalDefense;
        BaseAgility = source.Agility;

        // Base stats are in place by now, but Health and Mana still start at 0 and are set only at
        // the end. An enchantment that reads IsAlive while it is being attached sees a fallen
        // unit.
        foreach (var equipment in source.Equipments)
        {
            equipment.EnchantingTo(this);
        }

        sigils = [.. source.Sigils];
        foreach (var makeEnchant in engageContext.MakeEnchants)
        {
            makeEnchant(this).Resolve();
        }

        // These three wait until the enchantments are attached, because MaxHealth, MaxMana and
        // WaitTurn include them. Set any earlier, a carried health could be cut to a maximum that
        // lacks its bonuses.
        Health = InitialHealth(engageContext.Health);
        Mana = InitialSP;
        RemainWaitTurn = WaitTurn;
    }

    /// <summary>Raised once, when the unit escapes or vanishes. Being knocked out is not leaving.</summary>
    public event Action? BattlefieldLeaving;

    public event Action? OnUpkeep;

    public event Action? OnCleanup;

    /// <summary>Only for finding the unit again; no rule reads it.</summary>
    public Guid Id { get; } = Guid.NewGuid();

    public TeamCell Cell { get; }

    public ICombatUnitConvertible Source { get; }

    public ICombatUnitDefine Define { get; }

    public int Level { get; }

    public IReadOnlyList<Skill> AvailableSkills { get; }

    public IReadOnlyList<Skill> AllSkills => [.. Define.Skills];

    public string UnitName => Define.UnitName;

    public CombatUnitTags Tags => Define.Tags;

    public TeamBoard Team => Cell.TeamBoard;

    public TeamBoard OtherTeam => Field.GetTeam(TeamId.OtherSide());

    public TeamId TeamId => Cell.TeamId;

    public Battlefield Field => Cell.Field;

    public Formation.Position Position => Cell.Position;

    public int RemainWaitTurn { get; private set; }

    /// <summary>The actions that it has played.</summary>
    public int ActivatedTurns { get; private set; }

    /// <summary>The turns that it has completed.</summary>
    public int ElapsedActiveTurns { get; private set; }

    public bool Escaped { get; private set; }

    public IFF IFFOf(CombatUnit other) => TeamId.IFFOf(other.TeamId);

    /// <summary>
    /// Meant to be called once: a second call would resolve another formation enchantment and
    /// subscribe every trigger again.
    /// </summary>
    public void Ready() => OnEnterTheBattlefield();

    public void ElapseWaitTurn(int turns)
    {
        // Rounding up and carrying the debt pays each fraction early and keeps the long-run total exact.
        var total = remainManaRegen + SPRegenPerTurn(Define.SPRegenPerWT) * turns;
        // At a rate of 0.5, single turns pay 1, 0, 1, 0, while the remainder alternates between
        // -0.5 and 0.
        var whole = MathF.Ceiling(total);
        remainManaRegen = total - whole;
        var regained = whole.ToInt();
        // The enchantments' bonus is reckoned from the whole amount and stays out of the carried
        // remainder. They are asked even when the amount is 0.
        ChargeMana(regained + Sum(regained, static (ISPRegenEnchant each, int amount) => each.AdditionalRegenAmount(amount)));

        foreach (var enchant in Enchants<IOverTurnEnchant>())
        {
            enchant.ElapsedTurn(turns);
        }

        RemainWaitTurn -= turns;
    }

    public float SPRegenPerTurn(float defaultValue) => defaultValue;

    /// <summary>Ends an action: the unit's next turn comes this much later.</summary>
    public void Wait(int turns)
    {
        // Added, not assigned, so time that ran past the due moment is credited: at -2, a wait of
        // 100 leaves 98.
        RemainWaitTurn += turns;
        ActivatedTurns++;
    }

    public void Upkeep()
    {
        foreach (var enchant in Enchants<IActiveTurnEnchant>())
        {
            enchant.Upkeep();
        }

        // Subclasses act after the enchantments and listeners come last, so listeners see the
        // state that both have left. Cleanup keeps the same order.
        UpkeepExtend();
        OnUpkeep?.Invoke();
    }

    public void Cleanup()
    {
        foreach (var enchant in Enchants<IActiveTurnEnchant>())
        {
            enchant.Cleanup();
        }

        // Cleared only after the enchantments' own cleanup, which can therefore still ask whether
        // the unit was hurt or healed. CleanupExtend and the listeners already see both flags
        // reset, and a change of health that they cause counts towards the next turn.
        DamageTaken = false;
        Healed = false;
        ElapsedActiveTurns++;
        CleanupExtend();
        OnCleanup?.Invoke();
    }

    public void EscapeBattlefield()
    {
        // Set before leaving, so that listeners of BattlefieldLeaving can tell an escape from
        // another departure.
        Escaped = true;
        LeaveTheBattlefield();
    }

    public void LeaveTheBattlefield()
    {
        if (wasLeaved)
        {
            return;
        }

        // Marked before the event is raised, so that a listener that calls back in here returns at
        // once and the event is not raised twice.
        wasLeaved = true;
        BattlefieldLeaving?.Invoke();
        // Disposed after the event, so the subscriptions made on entering are still live while its
        // listeners run.
        stayBag.ForEach(subscription => subscription.Dispose());
        HealthChangedStream.OnCompleted();
    }

    public void OnBattleEnded()
    {
        foreach (var enchant in Enchants<IBattleEndedEnchant>())
        {
            enchant.OnBattleEnded();
        }
    }

    /// <summary>The health that it carries out of the battle; an unhurt unit is carried as hurt by nothing.</summary>
    public HealthState ToHealthState() => IsAlive ? HealthState.Hurt(MaxHealth, Health) : HealthState.Lethal(MaxHealth);

    public Observable<Unit> OnUpkeepAsObservable() => Observable.FromEvent(handler => OnUpkeep += handler, handler => OnUpkeep -= handler);

    public Observable<Unit> OnCleanupAsObservable() =>
        Observable.FromEvent(handler => OnCleanup += handler, handler => OnCleanup -= handler);

    /// <summary>
    /// Completes after the one departure. Subscribing once the unit has left yields nothing, since
    /// the event is not replayed.
    /// </summary>
    public Observable<Unit> BattlefieldLeavingAsObservable() =>
        Observable.FromEvent(handler => BattlefieldLeaving += handler, handler => BattlefieldLeaving -= handler).Take(1);

    public override string ToString() => $"{UnitName} ({TeamId} {Position})";

    protected virtual void OnEnterTheBattlefield()
    {
        // Resolved first, so that the snapshots taken by the loops below can include it. An
        // enchantment attached after a loop has taken its snapshot is not subscribed by that loop.
        new FormationEnchant(this).Resolve();
        foreach (var trigger in Enchants<IStateTriggerEnchant>())
        {
            stayBag.Add(trigger.Subscribe());
        }

        foreach (var entering in Enchants<IEnterTheBattlefieldEnchant>())
        {
            stayBag.Add(entering.OnEnterTheBattlefield());
        }
    }

    protected virtual void UpkeepExtend()
    {
    }

    protected virtual void CleanupExtend()
    {
    }

    /// <summary>
    /// The first matching case wins. A full state follows the current maximum, bonuses included; a
    /// carried number is used as it stands and clamped by the setter; a lethal state without a
    /// number brings the unit back with a twentieth of its maximum, 10 out of 200.
    /// </summary>
    private int InitialHealth(HealthState state) => state switch
    {
        { IsFull: true } => MaxHealth,
        { Current: { } carried } => carried,
        { IsLethal: true } => (MaxHealth * REVIVED_HEALTH_RATE).ToInt(),
        _ => throw new ArgumentException($"Unknown health state. {state}"),
    };
}

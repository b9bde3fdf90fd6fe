/*
 * Keeps one burn per target, merging later ones into it, and works out the damage anew at each
 * upkeep from the latest caster and settings.
 */
namespace Tavren.Battles;

/// <summary>A burn: magic damage from its caster at the start of each of its target's turns.</summary>
public sealed class IgniteEnchant(CombatUnit target, CombatUnit caster, IgniteSettings settings)
    : ExpirationByActiveTurnEnchant<IgniteEnchant>(target, settings.IgniteTurns),
        IIconizableEnchant,
        IMessageConvertibleEnchant,
        IVisualizableEnachnat,
        IDamageSource
{
    private static readonly Guid EffectId = new("9F29AF0B-AFA5-48FA-9BFD-8F3E6934E883");

    private CombatUnit caster = caster;
    private IgniteSettings settings = settings;

    public EnchantIconType IconType => EnchantIconType.Ignite;

    public Guid VEId => EffectId;

    public IEnumerable<PopUpText.Message> ToMessage() => [PopUpText.Message.Normal("火傷")];

    public override void Overwrite(IgniteEnchant other)
    {
        // Adds the newcomer's full duration: a burn of 3 turns joined by another of 3 ends at its
        // sixth counted turn.
        base.Overwrite(other);
        (caster, settings) = (other.caster, other.settings);
    }

    /// <summary>
    /// Runs before the turn is counted, so the expiring turn still burns: a limit of 3 gives up to
    /// three hits.
    /// </summary>
    protected override void OnUpkeep(int turns)
    {
        var power = settings.DotPower(caster);
        if (caster.GetEnchant<IBurningEnchant>() is { } burning)
        {
            // The rate is a share added on top: 40 power at a rate of 0.5 becomes 60.
            power += power * burning.IngnitePowerIncreaseRate;
        }

        Target.Affect(new CompositeEffect().AddAttack(AttackContext.OverTime(caster, Target, power)));
    }
}

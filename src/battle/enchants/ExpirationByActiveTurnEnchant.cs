namespace Tavren.Battles;

/// <summary>
/// An enchantment that ends at the start of its target's n-th turn, before the target chooses: so it governs n - 1 of the
/// target's actions. A second one of the same class is not added, but lengthens the first by its own duration.
/// </summary>
public abstract class ExpirationByActiveTurnEnchant<T> : Enchant, IActiveTurnEnchant, IOverwritableEnchant, IOverwritableEnchant<T>
    where T : ExpirationByActiveTurnEnchant<T>
{
    private readonly ActiveTurnTimer turnTimer;

    protected ExpirationByActiveTurnEnchant(CombatUnit target, int turns)
        : base(target)
    {
        turnTimer = ActiveTurnTimer.Start(turns);
        turnTimer.Expired += _ => Target.RemoveEnchant(this);
    }

    public void Upkeep()
    {
        OnUpkeep(turnTimer.Incomings);
        turnTimer.TurnIncoming();
    }

    public void Cleanup() => OnCleanup(turnTimer.Incomings);

    public virtual void Overwrite(T other) => turnTimer.Extend(other.turnTimer.Expiration);

    protected override void ResolveCore()
    {
        if (Target.GetEnchant((T)this) is { } existing)
        {
            existing.Overwrite((T)this);
        }
        else
        {
            base.ResolveCore();
        }
    }

    /// <summary>Given the turns counted before this one.</summary>
    protected virtual void OnUpkeep(int turns)
    {
    }

    /// <summary>Given the turns counted with this one.</summary>
    protected virtual void OnCleanup(int turns)
    {
    }
}

/*
 * Attaches itself to its target through Resolve, which hands the actual work to ResolveCore and
 * refuses a second call.
 */
namespace Tavren.Battles;

/// <summary>The base of every enchantment.</summary>
public abstract class Enchant(CombatUnit target) : IEnchant
{
    public event Action? Enchanted;

    public event Action? Disenchanting;

    public CombatUnit Target => target;

    public bool IsResolved { get; private set; }

    public void Resolve()
    {
        if (IsResolved)
        {
            throw new InvalidOperationException();
        }

        ResolveCore();
        IsResolved = true;
    }

    public void Disenchant() => Disenchanting?.Invoke();

    /// <summary>
    /// Named through the class because a plain call on this would pick the instance method and
    /// recurse.
    /// </summary>
    public PopUpText.Message ToGeneralMessage() => EnchantHelper.ToGeneralMessage(this);

    /// <summary>
    /// An override that skips this body neither attaches the enchantment nor raises Enchanted, yet
    /// Resolve still marks it as resolved.
    /// </summary>
    protected virtual void ResolveCore()
    {
        target.AppendEnchant(this);
        Enchanted?.Invoke();
    }
}

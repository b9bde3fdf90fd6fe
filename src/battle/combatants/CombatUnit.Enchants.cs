using R3;

namespace Tavren.Battles;

// The enchantments that a unit carries, and the effects that pass through them.
public partial class CombatUnit
{
    private readonly EnchantList enchants = new();
    private readonly List<IEffectTransformEnchant> transforming = [];

    public event Action<IEnchant>? Enchanted;

    /// <summary>Raised after each effect that was applied to the unit, for every member of a bundle and then for the bundle.</summary>
    public event Action<ICombatUnitAffected>? Affected;

    /// <summary>A snapshot, in the order of attachment.</summary>
    public IReadOnlyList<IEnchant> Enchants() => [.. Enchants<IEnchant>()];

    /// <summary>A snapshot of the enchantments of one class or hook, in the order of attachment.</summary>
    public ReadOnlySpan<T> Enchants<T>()
        where T : class => enchants.Of<T>();

    public bool HasEnchant<T>()
        where T : class => !Enchants<T>().IsEmpty;

    public T? GetEnchant<T>()
        where T : class => Enchants<T>() is [var first, ..] ? first : null;

    /// <summary>The first enchantment of the witness's type; the witness itself only names the type.</summary>
    public T? GetEnchant<T>(T witness)
        where T : class => GetEnchant<T>();

    /// <summary>For an enchantment's own resolve step.</summary>
    public void AppendEnchant(IEnchant enchant)
    {
        if (enchant.Target != this)
        {
            throw new InvalidOperationException("The enchant belongs to another unit.");
        }

        enchants.Add(enchant);
        Enchanted?.Invoke(enchant);
    }

    public void RemoveEnchant(IEnchant enchant)
    {
        enchant.Disenchant();
        enchants.Remove(enchant);
    }

    public void RemoveEnchantIs(Func<IEnchant, bool> predicate) => Enchants().Where(predicate).ToList().ForEach(RemoveEnchant);

    /// <summary>Applies an effect, or what the first enchantment that offers a replacement makes of it.</summary>
    public ICombatUnitAffected Affect(ICombatUnitEffect affector)
    {
        var result = Transformed(affector).AffectTo(this);
        Affected?.Invoke(result);
        return result;
    }

    public Observable<IEnchant> EnchantedAsObservable() =>
        Observable.FromEvent<IEnchant>(handler => Enchanted += handler, handler => Enchanted -= handler);

    public Observable<ICombatUnitAffected> AffectedAsObservable() =>
        Observable.FromEvent<ICombatUnitAffected>(handler => Affected += handler, handler => Affected -= handler);

    private ICombatUnitEffect Transformed(ICombatUnitEffect effect)
    {
        foreach (var enchant in Enchants<IEffectTransformEnchant>())
        {
            // One that is still passing a share on stays out, or two guards of each other would hand it back and forth for ever.
            if (!transforming.Contains(enchant) && enchant.Transform(effect).IsJust(out var replacement))
            {
                transforming.Add(enchant);
                try
                {
                    enchant.OnTransformed(effect, replacement);
                }
                finally
                {
                    transforming.Remove(enchant);
                }

                return replacement;
            }
        }

        return effect;
    }
}

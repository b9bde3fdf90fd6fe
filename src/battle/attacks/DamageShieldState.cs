using R3;

namespace Tavren.Battles;

/// <summary>The hit points of one damage shield.</summary>
public sealed class DamageShieldState(int hitPoint)
{
    /// <summary>Raised by every write that leaves no hit points.</summary>
    public event Action? Destroyed;

    public int HitPoint
    {
        get => hitPoint;
        set
        {
            hitPoint = int.Max(0, value);
            if (hitPoint == 0)
            {
                Destroyed?.Invoke();
            }
        }
    }

    /// <summary>A shield that takes its enchantment off its unit when it breaks.</summary>
    public static DamageShieldState Of(IEnchant holder, int hitPoint)
    {
        var state = new DamageShieldState(hitPoint);
        state.Destroyed += () => holder.Target.RemoveEnchant(holder);
        return state;
    }

    public int Reinforce(int additionalHP) => hitPoint += additionalHP;

    /// <summary>Returns the damage that passes.</summary>
    public int TakeDamage(int damage)
    {
        var overflow = int.Max(0, damage - hitPoint);
        HitPoint -= damage;
        return overflow;
    }

    public Observable<Unit> DestroyedAsObservable() =>
        Observable.FromEvent(handler => Destroyed += handler, handler => Destroyed -= handler);
}

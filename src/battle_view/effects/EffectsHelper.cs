namespace Tavren.Battles;

/// <summary>The stock effects, which belong to no unit.</summary>
public enum Effects
{
    AttackEdge,
    AttackThrow,
    AttackMagic,
    AttackBullet,
    Buff,
    Debuff,
    Heal,
    Explosion,
}

/// <summary>Plays a stock effect to its end.</summary>
public static class EffectsHelper
{
    public static Task Play(this Effects effect, Transform transform)
    {
        var instance = EffectTemplate.Load($"Effects/{effect}").Instantiate(transform.Object, facing: 1);
        return Wait.Until(() => instance.IsDestroyed);
    }
}

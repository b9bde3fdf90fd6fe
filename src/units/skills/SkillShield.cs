using Tavren.Battles;

namespace Tavren.Characters;

/// <summary>A skill's damage shield, which lasts until it breaks; a second one is added beside the first.</summary>
public abstract class SkillShield : Enchant, IDamageShieldEnchant, IIconizableEnchant, IMessageConvertibleEnchant
{
    private readonly DamageShieldState state;

    protected SkillShield(CombatUnit target, int hitPoint)
        : base(target) => state = DamageShieldState.Of(this, hitPoint);

    public int HitPoint => state.HitPoint;

    public EnchantIconType IconType => EnchantIconType.DamageShield;

    public virtual int TakeDamage(int damage, IDamageSource source) => state.TakeDamage(damage);

    public IEnumerable<PopUpText.Message> ToMessage() => [ToGeneralMessage()];
}

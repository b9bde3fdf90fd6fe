namespace Tavren.Battles;

/// <summary>Counts as a buff for scoring and for sigils.</summary>
public interface IBuffEnchant : IEnchant;

/// <summary>Counts as a debuff for scoring, sigils and cleansing. Stun, taunt, silence and confusion do not.</summary>
public interface IDebuffEnchant : IEnchant;

/// <summary>Its unit loses its turns.</summary>
public interface IStunEnchant : IEnchant;

/// <summary>Its unit scores its actions at random.</summary>
public interface IConfusionEnchant : IEnchant;

/// <summary>Its unit can only wait or use its default attack.</summary>
public interface ISilenceEnchant : IEnchant;

/// <summary>Its unit prefers any action that reaches the taunter.</summary>
public interface ITauntEnchant : IEnchant
{
    CombatUnit Taunter { get; }
}

/// <summary>Cuts the heals that its unit receives.</summary>
public interface IGrievousWoundsEnchant : IEnchant;

/// <summary>Is announced as a spell shield.</summary>
public interface ISpellShieldEnchant : IEnchant;

/// <summary>Is announced as regeneration.</summary>
public interface IHealthRegeneration : IEnchant;

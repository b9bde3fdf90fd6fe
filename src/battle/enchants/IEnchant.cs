namespace Tavren.Battles;

/// <summary>A lasting modifier on one unit. What it does is said by the hook interfaces that it implements.</summary>
public interface IEnchant
{
    event Action? Enchanted;

    event Action? Disenchanting;

    CombatUnit Target { get; }

    /// <summary>Attaches it to its target, once.</summary>
    void Resolve();

    /// <summary>Announces its removal; <see cref="CombatUnit.RemoveEnchant"/> is what removes it.</summary>
    void Disenchant();
}

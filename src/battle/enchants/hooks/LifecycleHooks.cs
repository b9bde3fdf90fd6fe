namespace Tavren.Battles;

/// <summary>Told whenever wait turns pass.</summary>
public interface IOverTurnEnchant : IEnchant
{
    void ElapsedTurn(int turns);
}

/// <summary>Told at the start and at the end of each of its unit's own turns.</summary>
public interface IActiveTurnEnchant : IEnchant
{
    void Upkeep();

    void Cleanup();
}

/// <summary>Watches the battle from its unit's entry until the unit leaves; one attached later is never subscribed.</summary>
public interface IStateTriggerEnchant : IEnchant
{
    IDisposable Subscribe();
}

/// <summary>Acts when its unit enters, after the state triggers; the handle is disposed when the unit leaves.</summary>
public interface IEnterTheBattlefieldEnchant : IEnchant
{
    IDisposable OnEnterTheBattlefield();
}

/// <summary>Told when the battle has ended.</summary>
public interface IBattleEndedEnchant : IEnchant
{
    void OnBattleEnded();
}

/// <summary>An enchantment that a newcomer of its own kind merges into instead of standing beside it.</summary>
public interface IOverwritableEnchant : IEnchant;

/// <summary>Merges a newcomer of its own kind into itself.</summary>
public interface IOverwritableEnchant<in T> : IOverwritableEnchant
{
    void Overwrite(T other);
}

namespace Tavren.Battles;

/// <summary>The unit lets its turn pass.</summary>
public interface IWaitAction : ITurnAction;

/// <summary>The unit cannot move.</summary>
public interface IStunAction : ITurnAction;

/// <summary>The unit fell at the start of its turn.</summary>
public interface IDownAction : ITurnAction;

/// <summary>The default attack.</summary>
public interface IDefaultAttackAction : ITurnAction;

/// <summary>Attacks foes.</summary>
public interface IAggroAction : ITurnAction;

/// <summary>Protects its user or a friend.</summary>
public interface IProtectAction : ITurnAction;

/// <summary>Heals or shields a friend.</summary>
public interface IRescueAction : ITurnAction;

/// <summary>Weakens its target.</summary>
public interface IDebuffAction : ITurnAction;

/// <summary>Strikes at close quarters.</summary>
public interface IMeleeAttackAction : ITurnAction;

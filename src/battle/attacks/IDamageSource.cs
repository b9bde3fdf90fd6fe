namespace Tavren.Battles;

/// <summary>Whatever deals damage; a shield is told who struck it.</summary>
public interface IDamageSource;

namespace Tavren.Battles;

/// <summary>Whatever deals damage; a shield is told who struck it, which is a unit only for that unit's own strike.</summary>
public interface IDamageSource;

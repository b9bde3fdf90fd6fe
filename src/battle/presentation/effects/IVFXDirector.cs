using Tavren.Battles;

namespace Tavren.Characters.VisualEffects;

/// <summary>Plays effect lists and finds where their effects attach; the action's targets decide between one body and several.</summary>
public interface IVFXDirector
{
    /// <summary>The effect list with that asset key.</summary>
    BattleVFX Load(string key);

    /// <summary>Plays each definition at the events it names, until the action ends.</summary>
    void Direct(ITurnActionDirectionContext context, BattleVFX vfx, DirectionOption? option = null);

    IEnumerable<ITransform> FindParents(ITurnActionDirectionContext context, BattleVFX.Parent parent, BattleVFX.ParentBone bone);

    /// <summary>A bone of one body, or the body itself when it has no such bone.</summary>
    ITransform FindParent(ICombatUnitBodyWithSubstance body, BattleVFX.ParentBone bone);
}

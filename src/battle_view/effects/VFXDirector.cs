/*
 * Lets skill directions load battle effects, run them and ask where they attach, with results
 * wrapped as SceneTransform; each call makes its ParentFinder anew, so the single- or multi-target
 * rule follows that context's action.
 */
using Tavren.Battles;

namespace Tavren.Characters.VisualEffects;

/// <summary>What a shown battle gives to the directions of its skills.</summary>
public sealed class VFXDirector : IVFXDirector
{
    public static VFXDirector Instance { get; } = new();

    public BattleVFX Load(string key) => Game.Current.Assets.Load<BattleVFX>(key);

    public void Direct(ITurnActionDirectionContext context, BattleVFX vfx, DirectionOption? option = null) =>
        new CommonVFXDirector(context, ParentFinder.For(context), vfx).Direction();

    public IEnumerable<ITransform> FindParents(ITurnActionDirectionContext context, BattleVFX.Parent parent, BattleVFX.ParentBone bone) =>
        ParentFinder.For(context).FindParents(parent, bone).Select(found => new SceneTransform(found));

    /// <summary>
    /// The cast throws for a body that is not a CombatUnitBody.
    /// </summary>
    public ITransform FindParent(ICombatUnitBodyWithSubstance body, BattleVFX.ParentBone bone) =>
        new SceneTransform(ParentFinder.FindParent((CombatUnitBody)body, bone));
}

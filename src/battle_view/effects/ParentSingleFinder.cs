using Tavren.Battles;
using static Tavren.Characters.VisualEffects.BattleVFX;

namespace Tavren.Characters.VisualEffects;

/// <summary>Finds the attachments of an action on one unit, whose body stands in for a bone it lacks, though not for its anchor.</summary>
public sealed class ParentSingleFinder(ITurnActionDirectionContext context) : ParentFinder(context)
{
    protected override Transform? TargetBone(CombatUnitBody body, ParentBone bone) =>
        bone == ParentBone.VFXAnchor ? Bone(body, bone) : FindParent(body, bone);
}

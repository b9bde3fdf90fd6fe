using Tavren.Battles;
using static Tavren.Characters.VisualEffects.BattleVFX;

namespace Tavren.Characters.VisualEffects;

/// <summary>Finds the attachments of an action on several units; a target without the bone shows nothing.</summary>
public sealed class ParentMultiFinder(ITurnActionDirectionContext context) : ParentFinder(context)
{
    protected override Transform? TargetBone(CombatUnitBody body, ParentBone bone) => Bone(body, bone);
}

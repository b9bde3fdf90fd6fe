using Tavren.Battles;
using static Tavren.Characters.VisualEffects.BattleVFX;

namespace Tavren.Characters.VisualEffects;

/// <summary>Finds where the effects of a playing action attach.</summary>
public abstract class ParentFinder(ITurnActionDirectionContext context)
{
    private static readonly string[] RightWeapons =
        ["Weapon_InHand", "R_Weapon", "R_Weapon_InHand", "R_Weapon_InHand1", "R_Middle1", "Shadow"];
    private static readonly string[] LeftWeapons = ["L_Weapon", "L_Weapon_InHand", "L_Weapon_InHand1", "L_Middle1", "Present"];

    public CombatUnitBody Active => (CombatUnitBody)context.ActiveBody();

    /// <summary>The finder for the kind of action that plays.</summary>
    public static ParentFinder For(ITurnActionDirectionContext context) =>
        context.TurnAction is ISingleTargetAction ? new ParentSingleFinder(context) : new ParentMultiFinder(context);

    /// <summary>A bone of a body, or the body itself when it has no such bone.</summary>
    public static Transform FindParent(CombatUnitBody body, ParentBone bone) => Bone(body, bone) ?? body.Transform;

    public IEnumerable<CombatUnitBody> Targets() =>
        (context.TurnAction as ITargetAction)?.AllTargets().Select(context.FindBody).Cast<CombatUnitBody>() ?? [];

    /// <summary>
    /// A lone target that lacks the bone stands in for it, but not for its anchor; the actor, or one of several targets, shows nothing.
    /// Without a field above the actor, the centres are the scene's objects of those names, and the lines' centres are none.
    /// </summary>
    public IEnumerable<Transform> FindParents(Parent parent, ParentBone bone)
    {
        var (field, team) = (Active.Object.GetInAncestors<RangeVFXTarget>(), Active.Unit.TeamId);
        IEnumerable<Transform?> found = parent switch
        {
            Parent.Self =>
                [bone is ParentBone.Weapon or ParentBone.R_Weapon or ParentBone.L_Weapon ? FindParent(Active, bone) : Bone(Active, bone)],
            Parent.Target => Targets().Select(body => TargetBone(body, bone)),
            Parent.Center => [field?.Center ?? RangeVFXTarget.Named(nameof(RangeVFXTarget.Center))],
            Parent.MyTeamCenter => [field?.TeamCenter(team) ?? RangeVFXTarget.Named(RangeVFXTarget.TeamCenterName(team))],
            Parent.OpponentTeamCenter =>
                [field?.TeamCenter(team.OtherSide()) ?? RangeVFXTarget.Named(RangeVFXTarget.TeamCenterName(team.OtherSide()))],
            Parent.TargetLineCenter => FirstOfEachLine().Select(unit => field?.LineCenter(unit.TeamId, unit.Position.Line)),
            _ => [],
        };
        return found.OfType<Transform>();
    }

    /// <summary>Where an effect on a target attaches, or nothing.</summary>
    protected abstract Transform? TargetBone(CombatUnitBody body, ParentBone bone);

    protected static Transform? Bone(CombatUnitBody body, ParentBone bone) => (bone switch
    {
        ParentBone.None => body.Object,
        ParentBone.Weapon or ParentBone.R_Weapon => RightWeapons.Select(body.Figure.Bone).FirstOrDefault(found => found is not null),
        ParentBone.L_Weapon => LeftWeapons.Select(body.Figure.Bone).FirstOrDefault(found => found is not null),
        _ => body.Figure.Bone($"{bone}"),
    })?.Transform;

    /// <summary>Only targets that follow each other on one line are merged.</summary>
    private IEnumerable<CombatUnit> FirstOfEachLine()
    {
        var units = Targets().Select(body => body.Unit).ToList();
        return units.Where((unit, index) => index == 0 || units[index - 1].Position.Line != unit.Position.Line);
    }
}

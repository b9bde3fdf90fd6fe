/*
 * Works out points on the battlefield and wraps the facilitator's Approach and Play in shorter
 * calls. TargetFront shifts a cell's point along X, and EnemyFront and ColumnFront build on it.
 * The approach methods only choose a Destination, while ToPosition turns a Destination into way
 * points. PlayUnit and PlayUnitSync look up the body inside the block, so no body is asked for
 * when the facilitator skips blocks.
 */
using System.Numerics;
using static Tavren.Battles.UnitStep;

namespace Tavren.Battles;

/// <summary>Points on the floor, and short forms of a facilitator's operations.</summary>
public static class BattleFacilitatorHelper
{
    /// <summary>The point shifted the way a team faces; a negative distance lies behind.</summary>
    public static Vector3 Ahead(this Vector3 point, TeamId facing, float distance) =>
        point with { X = point.X + distance * facing.ToSign() };

    public static Vector3 FrontCenter(this IBattleFacilitator facilitator, TeamId team) => facilitator.WorldOn(team, Formation.FrontCenter);

    /// <summary>
    /// The distance follows the facing of the team that owns the cell. With a cell at X = 4, a sign
    /// of -1 and a distance of 1.5, the point lies at X = 2.5.
    /// </summary>
    public static Vector3 TargetFront(this IBattleFacilitator facilitator, TeamId team, Formation.Position position, float distance) =>
        facilitator.WorldOn(team, position).Ahead(team, distance);

    /// <summary>
    /// The team given is the one looking across: the point belongs to the other side's front centre
    /// and is shifted the way that other side faces.
    /// </summary>
    public static Vector3 EnemyFront(this IBattleFacilitator facilitator, TeamId team, float distance) =>
        facilitator.TargetFront(team.OtherSide(), Formation.FrontCenter, distance);

    public static Vector3 ColumnFront(this IBattleFacilitator facilitator, TeamId team, Formation.Column column, float distance) =>
        facilitator.TargetFront(team, Formation.Front(column), distance);

    /// <summary>
    /// A null distance goes on to Destination.Single as it is; no default is chosen here.
    /// </summary>
    public static Task<Approached> ApproachTarget(
        this IBattleFacilitator facilitator, CombatUnit active, CombatUnit target, float? distance = null) =>
        facilitator.Approach(active, Destination.Single(target, distance));

    public static Task<Approached> ApproachWhole(this IBattleFacilitator facilitator, CombatUnit active, float? distance = null) =>
        facilitator.Approach(active, Destination.Whole(distance));

    public static Task<Approached> ApproachColumn(
        this IBattleFacilitator facilitator, CombatUnit active, Formation.Column target, float? distance = null) =>
        facilitator.Approach(active, Destination.Column(target, distance));

    /// <summary>
    /// Only for blocks that finish without awaiting. An async lambda would become async void here,
    /// and its later exceptions would not reach the returned task.
    /// </summary>
    public static void PlaySync(this IBattleFacilitator facilitator, Action<BattleFacilitator.PlayContext> block)
    {
        var played = facilitator.Play(context =>
        {
            block(context);
            return Task.CompletedTask;
        });
        // Nobody awaits this task, so an exception stored in it would otherwise go unnoticed.
        if (played.IsFaulted)
        {
            // Rethrows the block's own exception, where Wait would wrap it in an
            // AggregateException.
            played.GetAwaiter().GetResult();
        }
    }

    public static Task PlayUnit(this IBattleFacilitator facilitator, CombatUnit unit, Func<ICombatUnitBodyWithSubstance, Task> block) =>
        facilitator.Play(context => block(context.BodyFor(unit)));

    public static void PlayUnitSync(this IBattleFacilitator facilitator, CombatUnit unit, Action<ICombatUnitBodyWithSubstance> block) =>
        facilitator.PlaySync(context => block(context.BodyFor(unit)));

    /// <summary>The way points of an approach. Every one that leaves the cell passes through the centre of the field.</summary>
    public static IEnumerable<Vector3> ToPosition(this IBattleFacilitator facilitator, CombatUnit active, Destination destination)
    {
        // This is an iterator, so nothing runs until the result is enumerated, and an unknown
        // destination throws only then.
        switch (destination)
        {
            case Destination.EnemySingle(var target, var distance):
                yield return facilitator.WorldCenter();
                yield return facilitator.TargetFront(target.TeamId, target.Position, distance);
                break;
            case Destination.EnemyWhole:
                yield return facilitator.WorldCenter();
                break;
            // The column is taken on the side opposite the active unit. The single-target case
            // uses the target's own team instead.
            case Destination.EnemeyColumn(var column, var distance):
                yield return facilitator.WorldCenter();
                yield return facilitator.ColumnFront(active.TeamId.OtherSide(), column, distance);
                break;
            case Destination.NoApproachBackLater:
                yield return Vector3.Zero;
                break;
            default:
                throw new InvalidOperationException($"Unknown destination. {destination}");
        }
    }
}

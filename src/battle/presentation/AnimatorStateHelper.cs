/*
 * Answers one yes-or-no question for each animator state, in two sets of overloads. The State
 * overloads do the comparing; the IStateChangeOwner overloads read AnimatorState and pass it to
 * the State overload of the same name, so each comparison is written once.
 * TurnActionObservableHelpers hands the State overloads to its filters as predicates.
 */
using static Tavren.Battles.BattleAnimator;

namespace Tavren.Battles;

/// <summary>Tests on a state, alike for a state and for anything that tells of one.</summary>
public static class AnimatorStateHelper
{
    public static bool IsIdle(this State state) => state == State.Idle;

    public static bool IsAttack(this State state) => state == State.Attack;

    public static bool IsSkill0(this State state) => state == State.Skill0;

    public static bool IsSkill1(this State state) => state == State.Skill1;

    public static bool IsSkill2(this State state) => state == State.Skill2;

    public static bool IsSkill3(this State state) => state == State.Skill3;

    public static bool IsDamageTaken(this State state) => state == State.DamageTaken;

    public static bool IsDown(this State state) => state == State.Down;

    public static bool IsKnockout(this State state) => state == State.Knockout;

    public static bool IsForward(this State state) => state == State.Forward;

    public static bool IsBack(this State state) => state == State.Back;

    /// <summary>
    /// Looks at the state only, not at whether it was entered or left:
    /// StateChange.OnEnter(State.Idle) and StateChange.OnExit(State.Idle) both give true. Test
    /// IsEnter or IsExit as well where the direction matters.
    /// </summary>
    public static bool IsIdle(this IStateChangeOwner owner) => owner.AnimatorState.IsIdle();

    public static bool IsAttack(this IStateChangeOwner owner) => owner.AnimatorState.IsAttack();

    public static bool IsSkill0(this IStateChangeOwner owner) => owner.AnimatorState.IsSkill0();

    public static bool IsSkill1(this IStateChangeOwner owner) => owner.AnimatorState.IsSkill1();

    public static bool IsSkill2(this IStateChangeOwner owner) => owner.AnimatorState.IsSkill2();

    public static bool IsSkill3(this IStateChangeOwner owner) => owner.AnimatorState.IsSkill3();

    public static bool IsDamageTaken(this IStateChangeOwner owner) => owner.AnimatorState.IsDamageTaken();

    public static bool IsDown(this IStateChangeOwner owner) => owner.AnimatorState.IsDown();

    public static bool IsKnockout(this IStateChangeOwner owner) => owner.AnimatorState.IsKnockout();

    public static bool IsForward(this IStateChangeOwner owner) => owner.AnimatorState.IsForward();

    public static bool IsBack(this IStateChangeOwner owner) => owner.AnimatorState.IsBack();
}

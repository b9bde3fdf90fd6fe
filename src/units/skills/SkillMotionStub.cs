using R3;

namespace Tavren.Characters;

/// <summary>Reports a family's four skill motions at once, for a battle that is not shown.</summary>
public abstract class SkillMotionStub<T0, T1, T2, T3>(SkillMotions<T0, T1, T2, T3> motions)
{
    public Observable<T0> PlaySkill0() => motions.Skill0.Unseen();

    public Observable<T1> PlaySkill1() => motions.Skill1.Unseen();

    public Observable<T2> PlaySkill2() => motions.Skill2.Unseen();

    public Observable<T3> PlaySkill3() => motions.Skill3.Unseen();
}

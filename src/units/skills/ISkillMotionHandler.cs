using R3;

namespace Tavren.Characters;

/// <summary>The motions of a character's four skills, each reporting the moments of its own enumeration.</summary>
public interface ISkillMotionHandler<TSelf, TSkill0, TSkill1, TSkill2, TSkill3> : ICharacterMotionHandler<TSelf>
    where TSelf : ISkillMotionHandler<TSelf, TSkill0, TSkill1, TSkill2, TSkill3>
{
    Observable<TSkill0> PlaySkill0();

    Observable<TSkill1> PlaySkill1();

    Observable<TSkill2> PlaySkill2();

    Observable<TSkill3> PlaySkill3();
}

using R3;
using Tavren.Battles;

namespace Tavren.Characters;

/// <summary>The healer's motions, which time nothing: her skills play their clips to the end and then take effect.</summary>
public static class Ch002Motion
{
    public enum Skill0;

    public enum Skill1;

    public enum Skill2;

    public enum Skill3;

    public interface IHandler : ISkillMotionHandler<IHandler, Skill0, Skill1, Skill2, Skill3>
    {
        static IHandler ICharacterMotionHandler<IHandler>.Stub() => new StubHandler();

        static IHandler ICharacterMotionHandler<IHandler>.Animated(ICombatUnitBody body, IBattleClock clock) => new Handler(body);
    }

    public sealed class Handler(ICombatUnitBody body) : CharacterMotionHandler(body), IHandler
    {
        public Observable<Skill0> PlaySkill0() => this.Play(animator => animator.PlaySkill0AsObservable(), Nothing<Skill0>);

        public Observable<Skill1> PlaySkill1() => this.Play(animator => animator.PlaySkill1AsObservable(), Nothing<Skill1>);

        public Observable<Skill2> PlaySkill2() => this.Play(animator => animator.PlaySkill2AsObservable(), Nothing<Skill2>);

        public Observable<Skill3> PlaySkill3() => this.Play(animator => animator.PlaySkill3AsObservable(), Nothing<Skill3>);
    }

    public sealed class StubHandler : IHandler
    {
        public Observable<Skill0> PlaySkill0() => Observable.Empty<Skill0>();

        public Observable<Skill1> PlaySkill1() => Observable.Empty<Skill1>();

        public Observable<Skill2> PlaySkill2() => Observable.Empty<Skill2>();

        public Observable<Skill3> PlaySkill3() => Observable.Empty<Skill3>();
    }
}

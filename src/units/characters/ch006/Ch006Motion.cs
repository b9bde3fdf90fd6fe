using R3;
using Tavren.Battles;

namespace Tavren.Characters;

/// <summary>The swordsman's step through the mist, which plays no clip and is timed by the clock.</summary>
public static class Ch006Motion
{
    private const float TICKS_PER_SECOND = 60;

    /// <summary>Each value is also the tick at which it is reported.</summary>
    public enum Skill2
    {
        Begin = 0,
        Move1 = 5,
        Approaching = 30,
        Move2 = 35,
        Approached = 40,
        Leaving = 65,
        Move3 = 67,
        Leaved = 70,
        End = 75,
    }

    public interface IHandler : ICharacterMotionHandler<IHandler>
    {
        static IHandler ICharacterMotionHandler<IHandler>.Stub() => new StubHandler();

        static IHandler ICharacterMotionHandler<IHandler>.Animated(ICombatUnitBody body, IBattleClock clock) => new Handler(clock);

        Observable<Skill2> PlaySkill2();
    }

    public sealed class Handler(IBattleClock clock) : IHandler
    {
        // One after another, and each measured from the start: a long frame neither reorders them nor delays the rest.
        public Observable<Skill2> PlaySkill2() => Observable.Defer(() =>
        {
            var start = clock.Now;
            return Observable.Concat(EnumHelper.GetValues<Skill2>().Select(moment => Observable.FromAsync(_ => Reach(moment, start))));
        });

        private async ValueTask<Skill2> Reach(Skill2 moment, float start)
        {
            if (start + (int)moment / TICKS_PER_SECOND - clock.Now is > 0 and var remaining)
            {
                await clock.Delay(remaining);
            }

            return moment;
        }
    }

    public sealed class StubHandler : IHandler
    {
        public Observable<Skill2> PlaySkill2() => MotionEvents.All<Skill2>();
    }
}

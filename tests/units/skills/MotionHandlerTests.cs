using R3;
using Tavren.Battles;
using Tavren.Characters;

namespace Tavren.Units.Tests.Skills;

public sealed class MotionHandlerTests
{
    // A family of motions and the body it plays on; then, for each of its skills in turn, what its stub reports, what that body's
    // clip makes it report, and the state that it plays, or "-" for the step that the clock times, which has a test of its own.
    public static readonly TheoryData<string, string, string[], string[], string> Motions = new()
    {
        { "Ch002", "110002", ["", "", "", ""], ["", "", "", ""], "Skill0 Skill1 Skill2 Skill3" },
        { "Ch006", "110006", ["", "", "-", ""], ["", "", "-", ""], "Skill0 Skill1 - Skill1" },
        { "Ch007", "110007", ["Hit", "Hit", "Hit", "-"], ["", "", "", "-"], "Skill0 Skill1 Skill2 -" },

        // A body whose clips report the hits by those names; the second has one more that differs only in case, and does not count.
        { "Ch007", "110003", ["Hit", "Hit", "Hit", "-"], ["Hit Hit Hit Hit Hit Hit", "Hit Hit", "Hit", "-"], "Skill0 Skill1 Skill2 -" },
    };

    [Theory]
    [MemberData(nameof(Motions))]
    public void A_stub_reports_at_once_and_a_body_s_clip_reports_the_hits_it_knows_and_ends_with_its_state(
        string family, string body, string[] stubbed, string[] shown, string played)
    {
        foreach (var (slot, state) in played.Split(' ').Index().Where(each => each.Item != "-"))
        {
            var show = new PuppetShow();
            var stub = Recorded.Of(Play(family, slot, null, show));
            Assert.Equal((slot, stubbed[slot], true), (slot, stub.Text, stub.Ended));

            var puppet = new Puppet(MotionTimingTests.Unit(body), show);
            var entered = puppet.OnStateChangeAsObservable().Where(change => change.IsEnter).Select(change => $"{change.State}").ToLiveList();
            var animated = Recorded.Of(Play(family, slot, puppet, show));
            Assert.False(animated.Ended, $"Skill {slot}'s motion ends before its clip has played.");

            show.RunTimers();

            Assert.Equal((slot, shown[slot], true, state), (slot, animated.Text, animated.Ended, string.Join(' ', entered)));
        }
    }

    private static Observable<string> Play(string family, int slot, ICombatUnitBody? body, IBattleClock clock) => family switch
    {
        "Ch002" => Play(Handler<Ch002Motion.IHandler>(body, clock), slot),
        "Ch006" => Play(Handler<Ch006Motion.IHandler>(body, clock), slot),
        "Ch007" => Play(Handler<Ch007Motion.IHandler>(body, clock), slot),
        _ => throw new ArgumentOutOfRangeException(nameof(family)),
    };

    private static Observable<string> Play<T, T0, T1, T2, T3>(ISkillMotionHandler<T, T0, T1, T2, T3> handler, int slot)
        where T : ISkillMotionHandler<T, T0, T1, T2, T3> => slot switch
        {
            0 => Names(handler.PlaySkill0()),
            1 => Names(handler.PlaySkill1()),
            2 => Names(handler.PlaySkill2()),
            _ => Names(handler.PlaySkill3()),
        };

    /// <summary>The handler that a logic-only battle gets without a body, and the one that a shown battle gets for it.</summary>
    private static T Handler<T>(ICombatUnitBody? body, IBattleClock clock)
        where T : ICharacterMotionHandler<T> => body is null ? T.Stub() : T.Animated(body, clock);

    private static Observable<string> Names<T>(Observable<T> motion) => motion.Select(moment => $"{moment}");

    private sealed class Recorded
    {
        private readonly List<string> events = [];

        public bool Ended { get; private set; }

        public string Text => string.Join(' ', events);

        public static Recorded Of(Observable<string> motion)
        {
            var recorded = new Recorded();
            motion.Subscribe(recorded.events.Add, _ => recorded.Ended = true);
            return recorded;
        }
    }
}

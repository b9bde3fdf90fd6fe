/*
 * Runs a stepped game for tests and drives one battle scene in it, from building the match to
 * reading its result. A test builds a match with Member and Duel or Standoff, hands it to Fighting
 * or Launching, steps on with Until and ends with Leave. Launching sets Presenter and Launched, so
 * Blue, Red and Leave can be used only after it. Events collects what the presenter handles, and
 * Until watches that list.
 */
using Tavren.Masters;
using Tavren.Playtesting;

namespace Tavren.Battles.Tests;

/// <summary>A stepped game with a battle scene in it.</summary>
internal sealed class Ring : IDisposable
{
    public const string Knight = "110001";
    public const string Witch = "110004";
    public const string Puppeteer = "110007";
    public const string Dewdrop = "180001";
    public const string Golem = "180006";

    public Ring(bool isDevelopmentRun = true)
    {
        Game = Playtest.Start(isDevelopmentRun);
        Game.FrameSeconds = 0.05;
    }

    public HeadlessGame Game { get; }

    public BattlePresenter Presenter { get; private set; } = null!;

    public Task<BattleEvent.Ended> Launched { get; private set; } = null!;

    public List<BattleEvent> Events { get; } = [];

    public CombatUnitBody Blue => Presenter.UnitBodies[0];

    /// <summary>
    /// Takes the last body, so with several red members the others have to be looked up in
    /// UnitBodies.
    /// </summary>
    public CombatUnitBody Red => Presenter.UnitBodies[^1];

    /// <param name="skills">Indices into its skills, 0 being the attack; a unit with none only waits.</param>
    public static BattleMember Member(string code, int level = 20, Formation.Position? position = null, params int[] skills)
    {
        UnitMaster[] masters = [.. MasterSet.Shipped.CharacterMasterDao.List, .. MasterSet.Shipped.EnemyMasterDao.List];
        // Single throws when no master has this code, and also when more than one across the two
        // lists has it.
        var master = masters.Single(each => each.Body == code);
        var source = new SimpleCombatUnitSource(master, level, [.. skills.Select(index => master.Skills[index])]);
        return new(position ?? Formation.FrontCenter, source, EngageContext.Plain);
    }

    public static BattleMatch Duel(BattleMember blue, params BattleMember[] red) => new(Seed: 1, TurnLimit: 500, null, [blue], null, red);

    /// <summary>A battle in which nobody does anything.</summary>
    public static BattleMatch Standoff(string red = Dewdrop) => Duel(Member(Knight), Member(red));

    public static void Hurt(CombatUnit unit, int amount) =>
        unit.Affect(new AttackEffect(AttackContext.OverTime(unit, unit, AttackPower.TrueOnly(amount))));

    /// <summary>Launches a match, and steps through its opening.</summary>
    public Ring Fighting(BattleMatch match, string scene = "Arena")
    {
        Launching(match, scene);
        Until<BattleEvent.BattleLoop>();
        return this;
    }

    /// <summary>Launches a match and leaves it before its first frame.</summary>
    public Ring Launching(BattleMatch match, string scene = "Arena")
    {
        Presenter = Game.Open(scene).RootComponent<BattlePresenter>();
        Presenter.battleMatch = match;
        // Subscribed before Launch, so that events raised during the launch are recorded too.
        Presenter.Handling += Events.Add;
        Launched = Presenter.Launch();
        return this;
    }

    /// <summary>Steps to the next event of a kind.</summary>
    public void Until<TEvent>()
        where TEvent : BattleEvent
    {
        // Events already recorded are skipped, so a second call for the same kind waits for a new
        // one.
        var seen = Events.Count;
        Game.StepUntil(() => Events.Skip(seen).OfType<TEvent>().Any(), limitSeconds: 120);
    }

    public BattleResultType Leave()
    {
        Game.StepUntil(() => Game.CanTap("exitButton"), limitSeconds: 120);
        Game.Tap("exitButton");
        return Game.Finish(Launched).Decided.For(TeamId.Blue);
    }

    public void Dispose() => Game.Dispose();
}

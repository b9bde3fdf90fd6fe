/*
 * Plays out each state of a dungeon run on screen and then asks the run for the next one. React
 * picks a handler by the state's type, and the handler animates the scene, waits for the battle,
 * dialog or server it needs, and calls run.Transition with the state it was given; the state that
 * follows comes back to React through run.States. Offer and Propose differ: they leave a click
 * subscription behind, and the click makes the transition. Enter creates the piece that later
 * handlers move, so it has to come before them. An exception in a handler ends the run's events
 * through Attempt.
 */
using Tavren.Battles;
using static Tavren.Dungeons.DungeonMap;
using static Tavren.Dungeons.DungeonRun;

namespace Tavren.Dungeons;

public sealed partial class DungeonPresenter
{
    /// <summary>
    /// Pause after the checkpoints have woken and before the curtain opens.
    /// </summary>
    private const float WakeSeconds = 0.6f;
    private const float KnockoutSeconds = 0.2f;
    private const float HealSeconds = 2;

    /// <summary>
    /// Arms are tried from the top, so the Continued arm with IsRetreat true must stay above the
    /// plain one: a paid return goes to Retreat, and only the rest reach Revive. A state with no
    /// arm, such as Ready, which Begin moves on itself, completes at once and causes no transition
    /// here.
    /// </summary>
    private Task React(State state) => state switch
    {
        State.Generating generating => Generate(generating),
        State.Generated generated => Enter(generated),
        State.Standby standby => Offer(standby),
        State.Confirming confirming => Propose(confirming),
        State.Moving moving => Walk(moving),
        State.OnBattle battle => Fight(battle),
        State.OnRest rest => Rest(rest),
        State.OnTreasure treasure => ChooseTreasure(treasure),
        State.CrateTaken taken => Pass(taken, taken.Completed()),
        State.RelicTaken taken => Pass(taken, taken.Completed()),
        State.ContinueAsking asking => AskToContinue(asking),
        State.Continued { IsRetreat: true } continued => Pass(continued, continued.Retreat()),
        State.Continued continued => Revive(continued),
        State.Finished finished => Leave(finished),
        _ => Task.CompletedTask,
    };

    /// <summary>
    /// Moves on without showing anything. The caller has already computed the target state, so the
    /// transition ignores the state it is handed.
    /// </summary>
    private Task Pass(State from, State to)
    {
        run.Transition(from, _ => to);
        return Task.CompletedTask;
    }

    private async Task Generate(State.Generating generating)
    {
        // The upper bound of Next is exclusive, so int.MaxValue is not drawn. The seed is logged,
        // and the same number can be given back through Config.Seed.
        var seed = Config.Seed ?? Random.Shared.Next(int.MinValue, int.MaxValue);
        Trace($"[Dungeon] seed = {seed}");
        // Only null makes the condition come from the party. A bonus of zero still matches the
        // pattern and is used as it stands.
        var condition = Config.InitialState.GoldCrateLotteryBonus is { } bonus
            ? new Condition(Config.Level, bonus)
            : Condition.For(PlayerComp, Config.Level);
        var map = await Gen(StandardRandom.Create(seed), Config.MapOptions, condition, DebugUtil.Log);
        // The floor must be built before the transition, because Enter looks up its checkpoint
        // bodies and places the piece on it.
        floor.Build(map);
        run.Transition(generating, state => state.Finish(map));
    }

    private async Task Enter(State.Generated generated)
    {
        var (map, initial) = (generated.Map, Config.InitialState);
        // Single throws if an id is missing from the map or occurs twice, so a resumed run whose
        // footprints do not fit the generated floor fails here. The order of the ids is kept,
        // since the last one is where the party stands.
        var footprints = initial.Footprints.Select(id => map.Entire.Vertices().Single(checkpoint => checkpoint.Id == id)).ToList();
        // OfType drops nulls, so a relic id for which Find yields null is left out without an
        // error, unlike an unknown footprint.
        var relics = initial.Relics.Select(GameController.Instance.RelicMasterDao.Find).OfType<Relic>().ToList();
        var leader = PlayerComp.GetCharacter1() ?? throw new InvalidOperationException("The dungeon party is empty.");
        // A fresh run has no footprints, and the piece then stands on the map's start.
        piece = floor.AddPiece(leader.Master.Body, footprints.LastOrDefault(map.Start));
        floor.Retrace(footprints);
        // Needs both the piece and the built checkpoints: the camera follows the first and takes
        // its limits from the positions of the second.
        dungeonCamera.Configure(
            piece.Transform, plane.OnDraggingAsObservable(), floor.CheckpointBodies.Select(body => body.Transform.Position));
        hud.ShowTakenRelics(relics);
        hud.ShowTakenTreasures(initial.Treasures);

        // All this happens behind the curtain. If the scene is destroyed during the wait, the
        // cancellation is ignored by Attempt and does not count as a failed run.
        await Task.WhenAll(floor.CheckpointBodies.Select(body => body.Wakeup()));
        await Wait.Seconds(WakeSeconds, DestroyToken);
        await hud.OpenCurtain();
        Sound.Play(Config.MapOptions.Bgm);
        var conditions = Units.ToDictionary(unit => unit, initial.UnitState);
        run.Transition(generated, state => state.Start(
            conditions, footprints, relics, initial.Treasures, initial.IsInBattle, initial.BattleTimes, initial.LostHealth));
    }

    private async Task Offer(State.Standby standby)
    {
        var nexts = standby.Nexts();
        dungeonCamera.KeepInView(nexts.SelectMany(floor.ExtentOf));
        // Subscribed before the animations are awaited, so the player can choose while they still
        // play. Clicks on the ground or on a checkpoint out of reach are filtered out before they
        // could use up the one click taken, which is also why clicked cannot be null in the last
        // argument.
        OnClick(standby, clicked => clicked is not null && standby.IsNext(clicked), clicked => standby.FaceTo(clicked!));
        await Task.WhenAll([floor.BodyOf(standby.Current).CheckAsync(), .. nexts.Select(next => floor.BodyOf(next).Optionalize())]);
        foreach (var next in nexts)
        {
            floor.PathOf(standby.Current, next).Optionalize();
        }
    }

    private Task Propose(State.Confirming confirming)
    {
        // Any click is an answer here. One on the ground, or on a checkpoint that is not a next
        // step, finds no match and reaches Select as null.
        OnClick(confirming, _ => true, clicked => confirming.Select(confirming.Nexts().FirstOrDefault(next => next == clicked)));
        var others = confirming.Others.Select(floor.BodyOf);
        return Task.WhenAll([floor.BodyOf(confirming.Destination).Select(), .. others.Select(body => body.Unselect())]);
    }

    /// <summary>Answers one click while the run stays in a state. A click on the ground has no checkpoint.</summary>
    private void OnClick(State waiting, Func<Checkpoint?, bool> accepts, Func<Checkpoint?, State> next) => plane
        .OnPointerClickAsObservable()
        .Select(Checkpoint? (_) => null)
        .Merge(floor.Clicks.Select(Checkpoint? (checkpoint) => checkpoint))
        .TakeUntil(run.States.Where(state => state != waiting))
        .Where(accepts)
        .Take(1)
        .Subscribe(clicked => Attempt(() => run.Transition(waiting, _ => next(clicked))));

    private async Task Walk(State.Moving moving)
    {
        await Task.WhenAll(moving.Nexts().Select(next => floor.BodyOf(next).Decide()));
        await piece.WalkTo(floor.BodyOf(moving.Destination).Transform.Position);
        // The run has not arrived yet, so Current is still the checkpoint just left, and the pair
        // names the path walked.
        floor.PathOf(moving.Current, moving.Destination).Tracked();
        floor.UnoptionalizePaths();

        // What the run has won stays where the server holds it: a refusal stops the run before the next checkpoint.
        await Config.Settled();
        run.Transition(moving, state => state.Arrive());
    }

    private async Task Fight(State.OnBattle battle)
    {
        Trace("on battle.");
        await hud.CloseCurtain();
        // The map is switched off only once the curtain hides it, and on again before the curtain
        // reopens.
        Object.IsActive = false;
        var ended = await BattlePresenter.ShowOrSkip($"{Config.MapOptions.Code.ToBattleSceneType()}", MatchOf(battle));
        // Kept together with its battle because ShowLastBattle compares the two: for any other
        // battle, such as one from before a resume, it passes no forced end.
        lastEnd = (battle, ended.Match.ForcedEnd);
        Object.IsActive = true;
        dungeonCamera.ReturnToCurrent();
        Sound.Play(Config.MapOptions.Bgm);
        await hud.OpenCurtain();
        // The log is awaited before BattleEnd, so the run stays in this battle until the dialog is
        // closed.
        if (ended.Action == BattleEndAction.ShowLogs)
        {
            await ShowBattleLog(ended.Match);
        }

        run.Transition(battle, state => state.BattleEnd(ended));
    }

    /// <summary>
    /// Fight and ShowLastBattle both build their match here, from the battle state and the party
    /// that set out, so the log replays what was fought.
    /// </summary>
    private BattleMatch MatchOf(State.OnBattle battle) => battle.BattleMatch(Config.PlayerData, PlayerComp);

    /// <summary>The heal shows once the server holds it: a refused rest leaves the party as a relaunch would find it.</summary>
    private async Task Rest(State.OnRest rest)
    {
        Trace("on rest.");
        if (!await Config.Rest(new(rest.Current.Id, rest.Healing)))
        {
            run.Transition(rest, state => state.Unhealed());
            return;
        }

        await PlayHeal();
        run.Transition(rest, state => state.Healed());
    }

    private async Task ChooseTreasure(State.OnTreasure treasure)
    {
        var selected = await Suspended(() => hud.treasureSelectPanel.Choose(treasure.Current));
        Trace("on treasure.");
        // Every answer other than Crate takes the relic.
        run.Transition(treasure, state => selected == TreasureSelectPanel.Selected.Crate ? state.TakeCrate() : state.TakeRelic());
    }

    /// <summary>
    /// The question stands once the server holds the loss, which a paid answer follows: a refused loss stops the run where the server
    /// stands. A paid answer waits for its payment; a refused one asks again, with the gems that the player still holds.
    /// </summary>
    private async Task AskToContinue(State.ContinueAsking asking)
    {
        piece.Knockout();
        await Wait.Seconds(KnockoutSeconds, DestroyToken);
        await Config.Settled();
        // False means that the battle was lost with someone still standing, for which the dialog
        // shows another title.
        var isWipedOut = asking.Player.UnitConditions.Values.All(condition => condition.Health.IsLethal);
        while (true)
        {
            var answer = await Suspended(() => hud.continueDialog.ConfirmContinue(GameController.Instance.PlayerManager.GetGem(), isWipedOut));
            // Giving up short-circuits the test, so Pay is called only for the two paid answers:
            // with true for Return and false for Continue. A refusal falls through to the next
            // pass of the loop.
            if (answer == ContinueResult.GiveUp || await Config.Pay(new(answer == ContinueResult.Return, asking.Revived)))
            {
                run.Transition(asking, state => state.Asked(answer));
                return;
            }
        }
    }

    private async Task Revive(State.Continued continued)
    {
        // Undoes the knockout that AskToContinue showed before the question.
        piece.StandUp();
        await PlayHeal();
        run.Transition(continued, state => state.Revive());
    }

    /// <summary>
    /// Shared by Rest and Revive, which make their transition only after it returns, so the healed
    /// state follows the effect.
    /// </summary>
    private async Task PlayHeal()
    {
        var effect = ParticleSystem.InWorld("dungeon/rest");
        piece.Object.With(effect);
        Sound.Play(SE.DungeonRestHealing);
        await Wait.Seconds(HealSeconds, DestroyToken);
        effect.Object.Destroy();
    }

    private async Task Leave(State.Finished finished)
    {
        // The curtain closes first, so the wait for the server is hidden. If Settled fails,
        // Complete is not reached and the events end with the failure.
        await hud.CloseCurtain();
        await Config.Settled();
        run.Transition(finished, state => state.Complete());
    }
}

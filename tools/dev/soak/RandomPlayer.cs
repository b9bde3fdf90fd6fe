using System.Numerics;
using System.Reflection;
using Lumo;
using Tavren.Dungeons;
using Tavren.Engine;
using Tavren.Playtesting;
using Tavren.Screens.TitleHome;
using Tavren.Services;
using Tavren.UI;
using static Tavren.Services.ApiServerError;

namespace Tavren.Dev.Soak;

/// <summary>
/// Hands that tap, double-tap, drag, scroll, type and resize at random, mostly on what can be pressed, over a server that is now and
/// then slow, down or refusing.
/// </summary>
internal sealed class RandomPlayer(HeadlessGame game, Random random)
{
    private const double PatienceSeconds = 90;

    private static readonly string[] Paths =
    [
        .. typeof(ApiPath).GetFields(BindingFlags.Public | BindingFlags.Static).Where(field => field.IsLiteral)
            .Select(field => (string)field.GetRawConstantValue()!),
    ];

    /// <summary>The refusals that the server can give to any request.</summary>
    private static readonly ErrorCode[] Refusals =
    [
        ErrorCode.InvalidRequestError, ErrorCode.UnknownDataError, ErrorCode.IdMismatch, ErrorCode.ExpiredTokenError,
        ErrorCode.UnlinkedTokenError, ErrorCode.ServerRuntimeError,
    ];

    /// <summary>The requests of the flows where a refusal or a relaunch costs a player most, which are refused more often.</summary>
    private static readonly string[] FlowPaths =
    [
        ApiPath.ARENA_START, ApiPath.ARENA_END, ApiPath.ARENA_PENDING, ApiPath.DUNGEON_START, ApiPath.DUNGEON_BATTLE_START,
        ApiPath.DUNGEON_BATTLE_END, ApiPath.DUNGEON_TREASURE, ApiPath.DUNGEON_CONTINUE, ApiPath.DUNGEON_PENDING, ApiPath.DUNGEON_END,
        ApiPath.DUNGEON_REST, ApiPath.PARTY_ARENA, ApiPath.PARTY_DUNGEON, ApiPath.PLAYER_ICON, ApiPath.PLAYER_TUTORIAL,
        ApiPath.CHARACTER_RELEASE, ApiPath.CHARACTER_EQUIPMENT, ApiPath.MISSION_STATUS,
    ];

    private static readonly string[] Texts = ["", "a", "たびびと", "𠮷", "とても長い名前を入れてみる旅人です", "\n"];

    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (640, 360), (1920, 1080), (800, 1000), (1366, 768)];

    private const int RememberedSteps = 40;

    /// <summary>Of a hundred actions, how many are a player's purposeful steps through the flows.</summary>
    private const int PurposefulShare = 50;

    /// <summary>What a player on purpose taps: the ways into the dungeon and the arena, their choices, and the ways out.</summary>
    private static readonly string[] Intents =
    [
        "UIDialogPresenter/okButton", "okButton", "closeButton", "再開する", "resumeButton", "あきらめる", "crateTakeButton", "continueRetryButton",
        "continueReturnButton", "continueGiveupButton", "allOpenButton", "confirmButton", "againButton", "exitButton", "backButton",
        "homeButton", "dungeonButton", "dungeon1Button", "dungeon2Button", "readyButton", "arenaButton", "freeButton", "rankButton",
        "opponent1/対戦", "opponent2/対戦", "opponent3/対戦", "nextPageButton", "guideButton", "returnToBaseSelectingButton",
        "OpeningButton", "CharacterConfirmOkButton", "Character1AButton", "Character2BButton", "Character3AButton",
        "UIProfileNamePresenter/applyButton", "tappableOverlay", "surrenderButton", "characterButton", "equipButton", "releaseButton",
        .. Sheets.Pickers,
    ];

    /// <summary>The arena lies a few taps deeper than most, so its steps are taken more often.</summary>
    private static readonly string[] ArenaIntents = ["arenaButton", "freeButton", "rankButton", "opponent1/対戦", "opponent2/対戦", "againButton"];

    /// <summary>Of a hundred dialogs that close, after how many the player acts at once, before the game has settled on what follows.</summary>
    private const int HastyShare = 50;

    /// <summary>Home's tabs, which a player is quick to tap; the flows' more often than the rest.</summary>
    private static readonly string[] Tabs =
    [
        "homeButton", "characterButton", "itemButton", "shopButton", "dungeonButton", "dungeonButton", "arenaButton", "arenaButton",
        "arenaButton",
    ];

    /// <summary>Of a hundred purposeful taps, after how many the player hurries off the screen, if a request is on its way.</summary>
    private const int LeavingShare = 15;

    /// <summary>The least that the line is slow by while the player hurries off, so that the request is still on its way.</summary>
    private const double SlowLineSeconds = 0.8;

    /// <summary>The ways off a screen or a picker.</summary>
    private static readonly string[] WaysOut = ["backButton", "closeButton", .. Tabs];

    private readonly Queue<string> steps = [];
    private readonly Sheets sheets = new(game, random);
    private string? leaving;
    private List<UIBase> shownDialogs = [];
    private double outageEnds;

    /// <summary>Requests that the line refused or dropped on purpose.</summary>
    public int InjectedFailures { get; private set; }

    /// <summary>The screens and the pickers left while their request was on its way.</summary>
    public (int Screens, int Pickers) Left { get; private set; }

    /// <summary>What the player left while its request was on its way, since the last look.</summary>
    public string? TakeLeaving()
    {
        var was = leaving;
        leaving = null;
        return was;
    }

    /// <summary>The latest actions and spoilings, oldest first, with the screens that were open, for a report.</summary>
    public string Story => string.Join("; ", steps);

    /// <summary>The party's frailty for the run under way, if the player chose one.</summary>
    public Frailty Frailty { get; } = new();

    /// <summary>Takes one action, and lets some frames pass.</summary>
    public void Act()
    {
        SpoilTheLine();
        if (random.Next(100) < PurposefulShare)
        {
            ActOnPurpose();
            return;
        }

        var choice = random.Next(100);
        Remember($"action {choice} on {string.Join(", ", game.Screens.Select(each => each.name))}");
        switch (choice)
        {
            case < 50:
                TapAt(PointOnAControl() ?? Anywhere());
                break;
            case < 58:
                TapAt(Anywhere());
                break;
            case < 66:
                var point = PointOnAControl() ?? Anywhere();
                TapAt(point);
                TapAt(point);
                break;
            case < 74:
                var from = PointOnAControl() ?? Anywhere();
                var to = from + ((new Vector2(random.NextSingle(), random.NextSingle()) - new Vector2(0.5f)) * Screen.Size);
                game.Drag(from, to, random.NextDouble());
                break;
            case < 80:
                game.Send(new InputEvent.WheelTurned(PointOnAControl() ?? Anywhere(), new Vector2(0, random.Next(-6, 7))));
                break;
            case < 83:
                game.Send(new InputEvent.PointerPressed(PointOnAControl() ?? Anywhere()));
                game.StepSeconds(PointerRouter.LongPressSeconds + random.NextDouble());
                game.Send(new InputEvent.PointerReleased(Input.PointerPosition));
                break;
            case < 86 when game.Host.IsTakingText:
                game.Send(new InputEvent.TextTyped(Texts[random.Next(Texts.Length)]));
                game.Press(random.Next(3) == 0 ? Key.Backspace : Key.Enter);
                break;
            case < 87:
                game.Host.PixelSize = Sizes[random.Next(Sizes.Length)];
                game.Step();
                break;
            default:
                Wait((int)double.Ceiling(random.NextDouble() * (random.Next(4) == 0 ? 6 : 1) / game.FrameSeconds));
                break;
        }
    }

    /// <summary>Sets out for a next checkpoint on a dungeon's map, or taps one of the flows' buttons; half the runs go out frail.</summary>
    private void ActOnPurpose()
    {
        Remember($"on purpose on {string.Join(", ", game.Screens.Select(each => each.name))}");
        if (game.Run is { Object.IsActiveInHierarchy: true, Current: DungeonRun.State.Standby standby } run && !game.HasTwoRuns
            && random.Next(4) != 0
            && standby.Nexts().ToList() is { Count: > 0 } nexts)
        {
            var next = nexts[random.Next(nexts.Count)];
            Remember($"sets out for {next}");
            // Home's cameras may stand beside the floor's, and the player taps what the floor's shows.
            var camera = Scenes.Components<Camera>().FirstOrDefault(each => each.Target is null && each.Object.Scene == run.Object.Scene);
            for (var tap = 0; tap < 2 && camera is not null && run is { Object.IsActiveInHierarchy: true, Current: DungeonRun.State.Standby or DungeonRun.State.Confirming }; tap++)
            {
                game.TapAt(camera.WorldToScreen(run.Floor.BodyOf(next).Transform.Position).AsVector2());
            }

            Wait(random.Next(1, 30));
            return;
        }

        string[] offered =
        [
            .. Intents.Where(game.CanTap).SelectMany(intent => Enumerable.Repeat(intent, ArenaIntents.Contains(intent) ? 6 : 1)),
            .. sheets.HasCells ? [Sheets.Cell, Sheets.Cell] : Array.Empty<string>(),
        ];
        if (offered.Length == 0)
        {
            Wait(random.Next(1, 30));
            return;
        }

        var intent = offered[random.Next(offered.Length)];
        Remember($"at {intent}");
        if (intent == "readyButton" && random.Next(2) == 0)
        {
            Remember("with a frail party");
            Frailty.Weaken(game);
        }

        if (intent == Sheets.Cell)
        {
            sheets.TapACell(Remember);
        }
        else if (sheets.IsOnASheet && random.Next(100) < LeavingShare)
        {
            // The hurry takes its own steps, after which the tap first chosen may no longer be offered.
            if (sheets.PickTwiceInAHurry(Remember))
            {
                (Left, leaving) = ((Left.Screens, Left.Pickers + 1), "a picker was left with its change on its way");
            }
        }
        else if (random.Next(100) < LeavingShare)
        {
            HurryOff(intent);
        }
        else
        {
            game.Tap(intent);
        }

        Wait(random.Next(1, 30));
    }

    /// <summary>Whether anything on the screen can be pressed; a battle or a curtain may take a while to offer something.</summary>
    public bool AwaitsThePlayer()
    {
        for (var waited = 0.0; waited < PatienceSeconds; waited += 0.5)
        {
            if (Reachable().Any() || ShownParts().Any())
            {
                return true;
            }

            game.StepSeconds(0.5);
        }

        return false;
    }

    /// <summary>Plays on in the game that was launched again after the last was killed, and remembers where that was.</summary>
    public void Relaunched(HeadlessGame next, string moment)
    {
        (game, outageEnds, shownDialogs) = (next, 0, []);
        Remember(moment);
    }

    /// <summary>Remembers what happened to the player's game beside the player's own actions.</summary>
    public void Note(string step) => Remember(step);

    /// <summary>Mends the line, so that the game can be settled and compared.</summary>
    public void MendTheLine() => game.Server.Mend();

    private void SpoilTheLine()
    {
        var line = game.Server;
        if ((line.IsDown || line.IsInMaintenance) && Time.Real.Seconds > outageEnds)
        {
            (line.IsDown, line.IsInMaintenance) = (false, false);
        }

        switch (random.Next(200))
        {
            case 0:
                Remember("the line goes down");
                (line.IsDown, outageEnds) = (true, Time.Real.Seconds + random.NextDouble() * 10);
                InjectedFailures++;
                break;
            case 1:
                Remember("the server goes into maintenance");
                (line.IsInMaintenance, outageEnds) = (true, Time.Real.Seconds + random.NextDouble() * 10);
                InjectedFailures++;
                break;
            case < 6:
                Refuse(line, Paths, Refusals[random.Next(Refusals.Length)]);
                break;
            case < 10:
                Refuse(line, FlowPaths, random.Next(3) == 0 ? ErrorCode.DataLinkIdError : Refusals[random.Next(Refusals.Length)]);
                break;
            case < 12:
                Lose(line, Paths);
                break;
            case < 15:
                Lose(line, FlowPaths);
                break;
            case < 21:
                line.Latency = random.Next(3) switch { 0 => 0, 1 => random.NextDouble() * 0.5, _ => random.NextDouble() * 4 };
                break;
        }
    }

    /// <summary>
    /// Refuses the next request to one of some paths; a flow's is also refused, a third of the time, with an error that is not critical,
    /// whose dialog leaves the player where the flow stood.
    /// </summary>
    private void Refuse(ServerLine line, string[] among, ErrorCode code)
    {
        var path = among[random.Next(among.Length)];
        Remember($"{path} is to be refused with {code}");
        line.FailNext(path, code);
        InjectedFailures++;
    }

    /// <summary>Lets the next request to one of some paths reach the server, and loses its answer on the way back.</summary>
    private void Lose(ServerLine line, string[] among)
    {
        var path = among[random.Next(among.Length)];
        Remember($"{path}'s answer is to be lost");
        line.LoseNext(path);
        InjectedFailures++;
    }

    /// <summary>
    /// Taps, and leaves the screen at once while the request that the tap sent is on its way over a slow line; then taps another tab
    /// at once.
    /// </summary>
    private void HurryOff(string intent)
    {
        var latency = game.Server.Latency;
        game.Server.Latency = double.Max(latency, SlowLineSeconds * (1 + random.NextDouble()));
        try
        {
            game.Tap(intent);
            game.Step();
            if (!game.Server.IsBusy)
            {
                return;
            }

            var ways = WaysOut.Where(game.CanTap).ToList();
            if (ways.Count == 0)
            {
                return;
            }

            var way = ways[random.Next(ways.Count)];
            Remember($"leaves at {way} with a request on its way");
            (Left, leaving) = ((Left.Screens + 1, Left.Pickers), $"{way} was tapped with a request on its way");
            game.Tap(way);
            game.Step(random.Next(2));
            var tabs = Tabs.Where(game.CanTap).ToList();
            if (tabs.Count > 0)
            {
                var tab = tabs[random.Next(tabs.Count)];
                Remember($"at once at {tab}");
                game.Tap(tab);
            }
        }
        finally
        {
            game.Server.Latency = latency;
        }
    }

    private void Remember(string step)
    {
        steps.Enqueue(step);
        if (steps.Count > RememberedSteps)
        {
            steps.Dequeue();
        }
    }

    private void TapAt(Vector2 point)
    {
        Press(point);
        Wait(random.Next(1, 4));
    }

    private void Press(Vector2 point)
    {
        game.Host.Send(new InputEvent.PointerPressed(point));
        game.Step();
        game.Host.Send(new InputEvent.PointerReleased(point));
        game.Step();
    }

    /// <summary>
    /// Lets frames pass. In the frames just after a dialog has closed, what it gave way to may not yet have taken over, and a player
    /// who is quick then sometimes taps at once: one of home's tabs, or whatever else is live.
    /// </summary>
    private void Wait(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            game.Step();
            var open = game.Screens.Where(screen => screen is UIDialogPresenter or UIErrorDialogPresenter or ResumeDialogPresenter).ToList();
            var hasOneClosed = shownDialogs.Exists(dialog => !open.Contains(dialog));
            shownDialogs = open;
            if (hasOneClosed && random.Next(100) < HastyShare)
            {
                ActAtOnce();
            }
        }
    }

    private void ActAtOnce()
    {
        game.Step(random.Next(3));
        var tabs = Tabs.Where(game.CanTap).ToList();
        if (tabs.Count > 0 && random.Next(4) != 0)
        {
            var tab = tabs[random.Next(tabs.Count)];
            Remember($"at once as a dialog closed, at {tab}");
            game.Tap(tab);
        }
        else if (PointOnAControl() is { } point)
        {
            Remember("at once as a dialog closed");
            Press(point);
        }
    }

    private Vector2 Anywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;

    private Vector2? PointOnAControl()
    {
        var reachable = Reachable().ToList();
        if (reachable.Count == 0)
        {
            return null;
        }

        var (point, target) = reachable[random.Next(reachable.Count)];
        Remember($"at {target.Path}");
        return point;
    }

    /// <summary>
    /// The middles of what shows of the bodies in the world that listen, that a press would reach: a map the camera was dragged along
    /// shows its centre nowhere and still takes a press on what shows of it.
    /// </summary>
    private static IEnumerable<(Vector2 Point, SceneObject Target)> ShownParts()
    {
        var screen = new Box(Vector2.Zero, Screen.Size);
        var cameras = Scenes.Components<Camera>().Where(camera => camera.Target is null).ToList();
        foreach (var body in Scenes.Components<Collider>().Where(body => body.Object.GetInAncestors<PointerListener>() is not null))
        {
            var bounds = body.Bounds;
            foreach (var camera in cameras)
            {
                var corners = Enumerable.Range(0, 8).Select(corner => camera.WorldToScreen(bounds.Center + (bounds.Size / 2 * new Vector3(
                    (corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1))).AsVector2()).ToList();
                var shown = new Box(
                    new(corners.Min(point => point.X), corners.Min(point => point.Y)),
                    new(corners.Max(point => point.X), corners.Max(point => point.Y))).Intersect(screen);
                if (!shown.IsEmpty && PointerRouter.Current.Pick(shown.Center) is { } hit && hit.IsWithin(body.Object))
                {
                    yield return (shown.Center, body.Object);
                }
            }
        }
    }

    /// <summary>The centres of the controls, and of the bodies in the world that listen, that a press would reach.</summary>
    private static IEnumerable<(Vector2 Point, SceneObject Target)> Reachable()
    {
        var screen = new Box(Vector2.Zero, Screen.Size);
        foreach (var control in Scenes.Components<Control>().Where(control => control.Interactable))
        {
            if (control.Object.Get<RectLayout>() is not { Canvas: not null } rect)
            {
                continue;
            }

            rect.LayOutNow();
            var box = rect.ScreenBox.Intersect(screen);
            if (!box.IsEmpty && PointerRouter.Current.Pick(box.Center) is { } hit && hit.IsWithin(control.Object))
            {
                yield return (box.Center, control.Object);
            }
        }

        var cameras = Scenes.Components<Camera>().Where(camera => camera.Target is null).ToList();
        foreach (var body in Scenes.Components<Collider>().Where(body => body.Object.GetInAncestors<PointerListener>() is not null))
        {
            foreach (var point in cameras.Select(camera => camera.WorldToScreen(body.Bounds.Center).AsVector2()).Where(screen.Contains))
            {
                if (PointerRouter.Current.Pick(point) is { } hit && hit.IsWithin(body.Object))
                {
                    yield return (point, body.Object);
                }
            }
        }
    }
}

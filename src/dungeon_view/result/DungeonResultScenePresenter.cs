using Tavren.Battles;
using Tavren.Engine.Figures;
using Tavren.UI.ViewFragment;

namespace Tavren.Dungeons;

/// <summary>What the treasure room shows. Without a seed its boxes stand at random.</summary>
public sealed record DungeonResultScenePresenterConfig(IReadOnlyList<TreasureData> Treasures, SoundManager SoundManager, int? Seed = null);

/// <summary>The treasure room: a run's prizes stand in closed boxes until the player has opened them all.</summary>
public sealed partial class DungeonResultScenePresenter(StageView view, Camera camera) : Component
{
    public const string SceneName = "DungeonResult";

    /// <summary>The share of the stage's own distance to which the camera comes for a small haul.</summary>
    private const float NearestView = 0.68f;

    /// <summary>The share by which the boxes shrink at each try, until none covers another.</summary>
    private const float Shrinking = 0.97f;
    private const int MostShrinkings = 80;

    /// <summary>
    /// The smallest letters that read, in the canvas's units (12 pixels of a 720-line screen): a prize is drawn large enough for its
    /// amount to be written at least so large.
    /// </summary>
    private const float SmallestLetters = 18;

    /// <summary>
    /// How much larger than beside its box a prize may grow to read; past that the boxes and prizes shrink together. A haul that no
    /// scattering shows so lets its prizes grow further over smaller boxes, rather than be drawn too small to read.
    /// </summary>
    private static readonly float[] MostPrizeGrowths = [3, 6];

    /// <summary>What is kept clear between the boxes and the screen's edges, its title and its buttons, in the canvas's units.</summary>
    private const float Clearance = Theme.Space.Tight;

    /// <summary>How many other scatterings a large haul may try before its prizes are drawn smaller than reads.</summary>
    private const int MostRearrangements = 12;

    /// <summary>The most boxes that the room scatters with every prize large enough to read; a larger haul stands in rows.</summary>
    public const int MostScattered = 30;

    private const int FramingSteps = 10;
    private const int MostFramingSteps = 60;

    private readonly DestroyScope.Context generated = DestroyScope.Begin();
    private readonly List<DungeonResultTreasure> treasures = [];
    private DungeonResultScenePresenterConfig? config;
    private float mostPrizeGrowth = MostPrizeGrowths[0];
    private int layoutSeed;

    /// <summary>The seed whose scattering the boxes stand in.</summary>
    private int placedSeed;
    private SceneObject boxFloor = null!;
    private SceneObject titleBar = null!;
    private SceneObject bottomRow = null!;
    private SceneObject emptyNote = null!;
    private Label hintText = null!;
    private Button allOpenButton = null!;
    private Button confirmButton = null!;
    private DungeonResultTreasureDetails details = null!;
    private ScreenCurtain screenCurtain = null!;

    public IReadOnlyList<DungeonResultTreasure> Treasures => treasures;

    [Scene(SceneName)]
    public static void Build() => BuildRoom();

    /// <summary>The scene's one root, which carries the presenter.</summary>
    public static SceneObject BuildRoom()
    {
        var room = Figure.Create("stages/treasure_room");
        var effects = new ScreenEffects { Vignette = new() { Intensity = 0.35f } };
        var camera = new SceneObject("Camera").Add(new Camera { Effects = effects });
        camera.Object.Add(BlurBloomEffect.StageGlow());
        var presenter = new DungeonResultScenePresenter(room.Model.View!, camera);
        return new SceneObject(
            SceneName,
            presenter,
            room,
            ParticleSystem.InWorld("motes"),
            camera.Object.With(new CameraPicker()),
            new SceneObject("boxFloor").As(out presenter.boxFloor),
            new SceneObject(
                "Canvas",
                new Canvas(),
                Kit.TitleBar(out _, "探索の成果").As(out presenter.titleBar),
                Kit.Banner(out _, "持ち帰った宝箱はありません").As(out presenter.emptyNote),
                Kit.Plate(Kit.Text(out presenter.hintText, "", Theme.Text.Small))
                    .Anchored(Anchor.BottomLeft, Theme.Space.Margin, Theme.Space.Margin),
                Kit.Row(Kit.PrimaryButton("すべて開ける", out presenter.allOpenButton), Kit.PrimaryButton("街へ戻る", out presenter.confirmButton))
                    .Anchored(Anchor.BottomRight, -Theme.Space.Margin, Theme.Space.Margin).As(out presenter.bottomRow),
                DungeonResultTreasureDetails.Build(out presenter.details),
                ScreenCurtain.Build(out presenter.screenCurtain)));
    }

    public void Configure(DungeonResultScenePresenterConfig configuration) =>
        config = config is null
            ? configuration
            : throw new InvalidOperationException("Already dungeon treasure result presenter configured.");

    /// <summary>One value, when the player has confirmed and the curtain has closed.</summary>
    public Observable<Unit> Confirmed() => confirmButton.Clicks.Take(1).SelectAwait(async (click, _) =>
    {
        await screenCurtain.Close();
        return click;
    });

    public Task OpenAll() => Task.WhenAll(treasures.Select(treasure => treasure.Open()));

    /// <summary>Clears the floor, and lays out other prizes.</summary>
    public void Reboot(DungeonResultScenePresenterConfig configuration) => Gen(config = configuration);

    protected override void OnStarted()
    {
        Gen(config ?? throw new InvalidOperationException("Unconfigured dungeon treasure result presenter."));
        allOpenButton.Clicks.Subscribe(_ => OpenAll().Forget()).AddTo(this);
        Screen.Resized.Subscribe(_ => Arrange(layoutSeed, treasures.Count)).AddTo(this);
        config.SoundManager.Stop();
        screenCurtain.Open().Forget();
    }

    private void Gen(DungeonResultScenePresenterConfig layout)
    {
        var seed = layout.Seed ?? Random.Shared.Next();
        DebugUtil.Log($"[Dungeon][Result]seed = {seed}");
        generated.Reset();
        treasures.Clear();
        var count = layout.Treasures.Count;
        var spots = count > MostScattered ? TreasureLayout.Turns(seed, count) : TreasureLayout.Spots(seed, count);
        foreach (var (prize, spot) in layout.Treasures.Zip(spots))
        {
            var template = new Template("Treasure", () => DungeonResultTreasure.Build(prize, spot.Yaw, layout.SoundManager));
            var treasure = template.Instantiate<DungeonResultTreasure>(boxFloor);
            treasure.Object.At(spot.Place).Into(generated);
            treasure.BoxClickAsObservable().Where(_ => treasure.State.CurrentValue == DungeonResultTreasureState.Standby).Subscribe(_ =>
            {
                DebugUtil.Log("[Dungeon][Result]box clicked.");
                treasure.Open().Forget();
            }).AddTo(treasure);
            treasure.IconClickAsObservable().Subscribe(_ => details.OpenDetails(prize).Forget()).AddTo(treasure);
            treasure.State.Skip(1).Subscribe(_ => ShowProgress()).AddTo(treasure);
            treasures.Add(treasure);
        }

        ShowProgress();
        Arrange(layoutSeed = placedSeed = seed, count);
    }

    /// <summary>
    /// Keeps the first scattering of the boxes if every prize reads in it, else tries others drawn from the seed, and then lets the
    /// prizes grow further; with none that reads, the first stands, its prizes as large as the boxes let them be. A haul in rows has
    /// one arrangement, whose prizes may grow as a scattering's do. A resized window is arranged afresh, as though the room had
    /// opened in it. Each prize then takes taps where the camera, as it now stands, shows it.
    /// </summary>
    private void Arrange(int seed, int count)
    {
        Lay(seed, count);
        treasures.ForEach(treasure => treasure.FaceCamera(camera));
    }

    private void Lay(int seed, int count)
    {
        var scatterings = count > MostScattered ? 1 : MostRearrangements + 1;
        foreach (var (growth, each) in
                 from growth in MostPrizeGrowths from attempt in Enumerable.Range(0, scatterings) select (growth, unchecked(seed + attempt)))
        {
            mostPrizeGrowth = growth;
            if (each != placedSeed)
            {
                Place(TreasureLayout.Spots(placedSeed = each, count));
            }

            if (FitCamera())
            {
                return;
            }
        }

        mostPrizeGrowth = MostPrizeGrowths[0];
        if (placedSeed != seed)
        {
            Place(TreasureLayout.Spots(placedSeed = seed, count));
        }

        FitCamera();
    }

    private void Place(IReadOnlyList<(Vector3 Place, float Yaw)> spots)
    {
        foreach (var (treasure, spot) in treasures.Zip(spots))
        {
            treasure.Object.At(spot.Place);
        }
    }

    private void ShowProgress()
    {
        var isAllOpened = treasures.TrueForAll(treasure => treasure.State.CurrentValue == DungeonResultTreasureState.Opened);
        (allOpenButton.Object.IsActive, confirmButton.Object.IsActive) = (!isAllOpened, isAllOpened);
        (emptyNote.IsActive, hintText.Object.Parent!.IsActive) = (treasures.Count == 0, treasures.Count > 0);
        hintText.Text = isAllOpened ? "アイコンをタップすると詳しく見られます" : "宝箱をタップして開けましょう";
    }

    /// <summary>
    /// Shows the boxes as large as the screen holds them: from their full size down, the camera comes as near as it can with every box
    /// and prize clear of the title and the buttons, and the first size at which none covers another's is kept. Each prize is drawn
    /// large enough for its amount to read, while the boxes can spare the room. A haul in rows is seen from where its rows stand.
    /// </summary>
    /// <returns>Whether every prize reads.</returns>
    private bool FitCamera()
    {
        view.ApplyTo(camera);
        if (treasures.Count == 0)
        {
            return true;
        }

        var free = FreeArea();
        var readable = SmallestLetters / Theme.Text.Small.Size * TavrenIcon.SIZE * Canvas.ScreenScale / Screen.Height;
        if (treasures.Count > MostScattered)
        {
            return FitRows(free, readable);
        }

        foreach (var least in (float[])[readable, 0])
        {
            for (var (tries, scale) = (0, 1f); tries < MostShrinkings; tries++, scale *= Shrinking)
            {
                treasures.ForEach(treasure => treasure.Object.Scaled(scale));
                Frame(free, least);
                if (treasures.Exists(treasure => treasure.PrizeScale > mostPrizeGrowth))
                {
                    break;
                }

                if (!IsAnyCovered())
                {
                    return least > 0;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// The part of the viewport between the title and the buttons, a little in from the screen's edges. The screen's canvas is laid out
    /// first: a window resized has not been laid out for its new size before the next frame.
    /// </summary>
    private Box FreeArea()
    {
        titleBar.Require<RectLayout>().LayOutNow();
        var gap = Clearance * Canvas.ScreenScale;
        var top = titleBar.Require<RectLayout>().ScreenBox.Min.Y - gap;
        var bottom = float.Max(bottomRow.Require<RectLayout>().ScreenBox.Max.Y, hintText.Object.Parent!.Require<RectLayout>().ScreenBox.Max.Y) + gap;
        return new(new Vector2(gap, bottom) / Screen.Size, new Vector2(Screen.Width - gap, top) / Screen.Size);
    }

    /// <summary>
    /// Brings the camera as near as the boxes and their prizes let it, no nearer than for a small haul, and moves it across and up to
    /// show them in the middle of the free area; each prize grows to at least the least height in the viewport.
    /// </summary>
    private void Frame(Box free, float least)
    {
        var (look, distance) = (view.Look, view.Distance * NearestView);
        var middle = treasures.Aggregate(Vector3.Zero, (sum, treasure) => sum + treasure.Transform.Position) / treasures.Count;
        for (var step = 0; ; step++)
        {
            (view with { Look = look, Distance = distance }).ApplyTo(camera);
            GrowPrizes(least);
            var seen = AllSeen();
            var lens = camera.Lens;
            var depth = lens.DistanceTo(middle);
            var zoom = Vector2.Max(seen.Size / free.Size, Vector2.Zero);
            var fits = zoom.X <= 1 && zoom.Y <= 1 && seen.Min.X >= free.Min.X && seen.Min.Y >= free.Min.Y && seen.Max.X <= free.Max.X
                && seen.Max.Y <= free.Max.Y;
            if ((fits && step >= FramingSteps) || step >= MostFramingSteps)
            {
                return;
            }

            var shift = (seen.Center - free.Center) * 2 * lens.HalfSizeAt(depth);
            look += lens.Right * shift.X + lens.Up * shift.Y;
            var nearer = view.Distance * NearestView;
            distance = step < FramingSteps
                ? float.Max(nearer, distance + depth * (float.Max(zoom.X, zoom.Y) - 1))
                : distance * 1.02f;
        }
    }

    /// <summary>Each prize grows to at least the least height in the viewport.</summary>
    private void GrowPrizes(float least)
    {
        foreach (var treasure in treasures)
        {
            treasure.PrizeScale = float.Max(1, least * treasure.PrizeScale / treasure.Seen(camera).Prize.Size.Y);
        }
    }

    /// <summary>Around every box and prize, as the camera shows them.</summary>
    private Box AllSeen() => treasures.Select(treasure => treasure.Seen(camera)).SelectMany(seen => (Box[])[seen.Box, seen.Prize])
        .Aggregate((one, other) => new(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max)));

    private bool IsWithin(Box free) => AllSeen() is var seen && seen.Intersect(free) == seen;

    /// <summary>Whether, as the camera shows them, any box or prize covers another's.</summary>
    private bool IsAnyCovered()
    {
        var seen = treasures.ConvertAll(treasure => treasure.Seen(camera));
        return seen.Where((one, index) => seen.Skip(index + 1).Any(other => Cover(one, other))).Any();

        static bool Cover((Box Box, Box Prize) one, (Box Box, Box Prize) other) =>
            ((Box[])[one.Box, one.Prize]).Any(mine => ((Box[])[other.Box, other.Prize]).Any(theirs => !mine.Intersect(theirs).IsEmpty));
    }
}

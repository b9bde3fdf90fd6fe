using Tavren.Battles;
using Tavren.Engine.Figures;

namespace Tavren.Dungeons;

/// <summary>What the treasure room shows. Without a seed its boxes stand at random.</summary>
public sealed record DungeonResultScenePresenterConfig(IReadOnlyList<TreasureData> Treasures, SoundManager SoundManager, int? Seed = null);

/// <summary>The treasure room: a run's prizes stand in closed boxes until the player has opened them all.</summary>
public sealed class DungeonResultScenePresenter(StageView view, Camera camera) : Component
{
    public const string SceneName = "DungeonResult";

    /// <summary>The share of the stage's own distance to which the camera comes for a small haul.</summary>
    private const float NearestView = 0.68f;

    /// <summary>The share by which the boxes shrink at each try, until none covers another.</summary>
    private const float Shrinking = 0.96f;
    private const int MostShrinkings = 60;

    /// <summary>The room that a box needs about its middle, with its icon and clear of the buttons.</summary>
    private static readonly Vector2 BoxMargin = new(1.3f, 1.7f);

    private readonly DestroyScope.Context generated = DestroyScope.Begin();
    private readonly List<DungeonResultTreasure> treasures = [];
    private DungeonResultScenePresenterConfig? config;
    private float spotScale = 1;
    private SceneObject boxFloor = null!;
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
                Kit.TitleBar(out _, "探索の成果"),
                Kit.Banner(out _, "持ち帰った宝箱はありません").As(out presenter.emptyNote),
                Kit.Plate(Kit.Text(out presenter.hintText, "", Theme.Text.Small))
                    .Anchored(Anchor.BottomLeft, Theme.Space.Margin, Theme.Space.Margin),
                Kit.Row(Kit.PrimaryButton("すべて開ける", out presenter.allOpenButton), Kit.PrimaryButton("街へ戻る", out presenter.confirmButton))
                    .Anchored(Anchor.BottomRight, -Theme.Space.Margin, Theme.Space.Margin),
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
        Screen.Resized.Subscribe(_ => FitCamera()).AddTo(this);
        config.SoundManager.Stop();
        screenCurtain.Open().Forget();
    }

    private void Gen(DungeonResultScenePresenterConfig layout)
    {
        var seed = layout.Seed ?? Random.Shared.Next();
        DebugUtil.Log($"[Dungeon][Result]seed = {seed}");
        generated.Reset();
        treasures.Clear();
        foreach (var (prize, spot) in layout.Treasures.Zip(TreasureLayout.Spots(seed, layout.Treasures.Count)))
        {
            var template = new Template("Treasure", () => DungeonResultTreasure.Build(prize, spot.Yaw, layout.SoundManager));
            var treasure = template.Instantiate<DungeonResultTreasure>(boxFloor);
            treasure.Object.At(spot.Place).Into(generated);
            spotScale = spot.Scale;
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
        FitCamera();
    }

    private void ShowProgress()
    {
        var isAllOpened = treasures.TrueForAll(treasure => treasure.State.CurrentValue == DungeonResultTreasureState.Opened);
        (allOpenButton.Object.IsActive, confirmButton.Object.IsActive) = (!isAllOpened, isAllOpened);
        (emptyNote.IsActive, hintText.Object.Parent!.IsActive) = (treasures.Count == 0, treasures.Count > 0);
        hintText.Text = isAllOpened ? "アイコンをタップすると詳しく見られます" : "宝箱をタップして開けましょう";
    }

    /// <summary>Steps back just far enough to show every box.</summary>
    private void FitCamera()
    {
        view.ApplyTo(camera);
        var lens = camera.Lens;
        var distance = treasures.Select(treasure => treasure.Transform.Position - view.Look).Select(offset =>
        {
            var fromMiddle = Vector2.Abs(new(Vector3.Dot(offset, lens.Right), Vector3.Dot(offset, lens.Up)));
            var needed = (fromMiddle + BoxMargin) / lens.HalfSizeAt(1);
            return float.Max(needed.X, needed.Y) - Vector3.Dot(offset, lens.Forward);
        });
        (view with { Distance = distance.Append(view.Distance * NearestView).Max() }).ApplyTo(camera);
        KeepApart();
    }

    /// <summary>Shrinks the boxes until, as the camera shows them, no box or prize covers another's.</summary>
    private void KeepApart()
    {
        var scale = spotScale;
        for (var tries = 0; tries < MostShrinkings; tries++, scale *= Shrinking)
        {
            treasures.ForEach(treasure => treasure.Object.Scaled(scale));
            var seen = treasures.ConvertAll(treasure => treasure.Seen(camera));
            if (!seen.Where((one, index) => seen.Skip(index + 1).Any(other => Cover(one, other))).Any())
            {
                return;
            }
        }

        static bool Cover((Box Box, Box Prize) one, (Box Box, Box Prize) other) =>
            ((Box[])[one.Box, one.Prize]).Any(mine => ((Box[])[other.Box, other.Prize]).Any(theirs => !mine.Intersect(theirs).IsEmpty));
    }
}

using Tavren.Battles;
using Tavren.Engine.Figures;

namespace Tavren.Dungeons;

/// <summary>What the treasure room shows. Without a seed its boxes stand at random.</summary>
public sealed record DungeonResultScenePresenterConfig(IReadOnlyList<TreasureData> Treasures, SoundManager SoundManager, int? Seed = null);

/// <summary>The treasure room: a run's prizes stand in closed boxes until the player has opened them all.</summary>
public sealed class DungeonResultScenePresenter(StageView view, Camera camera) : Component
{
    public const string SceneName = "DungeonResult";

    private const float NearestView = 0.68f;

    /// <summary>The boxes' reach from the middle, along x and z, at which the camera stands as far back as the stage says.</summary>
    private static readonly Vector2 FullReach = new(9.5f, 4.5f);

    private readonly List<DungeonResultTreasure> treasures = [];
    private DungeonResultScenePresenterConfig? config;
    private SceneObject boxFloor = null!;
    private SceneObject emptyNote = null!;
    private Label hintText = null!;
    private Button allOpenButton = null!;
    private Button confirmButton = null!;
    private DungeonResultTreasureDetails details = null!;
    private ScreenCurtain screenCurtain = null!;

    public IReadOnlyList<DungeonResultTreasure> Treasures => treasures;

    [Scene(SceneName)]
    public static void Build()
    {
        var room = Figure.Create("stages/treasure_room");
        var camera = new SceneObject("Camera").Add(new Camera { Effects = new() { Bloom = new(), Vignette = new() { Intensity = 0.35f } } });
        var presenter = new DungeonResultScenePresenter(room.Model.View!, camera);
        _ = new SceneObject(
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
                Kit.Plate(Kit.Text(out presenter.hintText, "", Theme.Text.Small)).Anchored(Anchor.BottomLeft, Theme.Space.Margin, Theme.Space.Margin),
                Kit.Row(Kit.PrimaryButton("すべて開ける", out presenter.allOpenButton), Kit.PrimaryButton("街へ戻る", out presenter.confirmButton))
                    .Anchored(Anchor.BottomRight, -Theme.Space.Margin, Theme.Space.Margin),
                DungeonResultTreasureDetails.Build(out presenter.details),
                ScreenCurtain.Build(out presenter.screenCurtain)));
    }

    public void Configure(DungeonResultScenePresenterConfig configuration) =>
        config = config is null ? configuration : throw new InvalidOperationException("Already dungeon treasure result presenter configured.");

    /// <summary>One value, when the player has confirmed and the curtain has closed.</summary>
    public Observable<Unit> Confirmed() => confirmButton.Clicks.Take(1).SelectAwait(async (click, _) =>
    {
        await screenCurtain.Close();
        return click;
    });

    public Task OpenAll() => Task.WhenAll(treasures.Select(treasure => treasure.Open()));

    protected override void OnStarted()
    {
        var (prizes, sound, seed) = config ?? throw new InvalidOperationException("Unconfigured dungeon treasure result presenter.");
        Gen(seed ?? Random.Shared.Next(), prizes, sound);
        allOpenButton.Clicks.Subscribe(_ => OpenAll().Forget()).AddTo(this);
        treasures.Select(treasure => treasure.State.AsUnitObservable()).Merge().Prepend(Unit.Default).Subscribe(_ => ShowProgress()).AddTo(this);
        Screen.Resized.Prepend(Unit.Default).Subscribe(_ => FitCamera()).AddTo(this);
        sound.Stop();
        screenCurtain.Open().Forget();
    }

    private void Gen(int seed, IReadOnlyList<TreasureData> prizes, SoundManager sound)
    {
        DebugUtil.Log($"[Dungeon][Result]seed = {seed}");
        foreach (var (prize, spot) in prizes.Zip(TreasureLayout.Spots(seed, prizes.Count)))
        {
            var treasure = new Template("Treasure", () => DungeonResultTreasure.Build(prize, spot.Yaw, sound)).Instantiate<DungeonResultTreasure>(boxFloor);
            treasure.Object.At(spot.Place).Scaled(spot.Scale);
            treasure.BoxClickAsObservable().Subscribe(_ => treasure.Open().Forget()).AddTo(treasure);
            treasure.IconClickAsObservable().Subscribe(_ => details.OpenDetails(prize).Forget()).AddTo(treasure);
            treasures.Add(treasure);
        }
    }

    private void ShowProgress()
    {
        var isAllOpened = treasures.TrueForAll(treasure => treasure.State.CurrentValue == DungeonResultTreasureState.Opened);
        (allOpenButton.Object.IsActive, confirmButton.Object.IsActive) = (!isAllOpened, isAllOpened);
        (emptyNote.IsActive, hintText.Object.Parent!.IsActive) = (treasures.Count == 0, treasures.Count > 0);
        hintText.Text = isAllOpened ? "アイコンをタップすると詳しく見られます" : "宝箱をタップして開けましょう";
    }

    /// <summary>Comes close to a small haul, and steps back in a narrow window.</summary>
    private void FitCamera()
    {
        var narrowness = float.Max(1, Canvas.ReferenceSize.X / Canvas.ReferenceSize.Y / Screen.Aspect);
        var share = treasures.Select(treasure => Vector3.Abs(treasure.Transform.LocalPosition))
            .Select(reach => float.Max(reach.X / FullReach.X * narrowness, reach.Z / FullReach.Y))
            .Append(NearestView)
            .Max();
        (view with { Distance = view.Distance * share }).ApplyTo(camera);
    }
}

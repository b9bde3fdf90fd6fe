using Tavren.Engine.Figures;
using Tavren.Equipments;
using Tavren.UI.ViewFragment;

namespace Tavren.Dungeons;

/// <summary>How far a prize's box has been opened.</summary>
public enum DungeonResultTreasureState
{
    Standby,
    Opening,
    Opened,
}

/// <summary>One prize in the treasure room: a box, and once that is open the prize's icon and, for equipment, a pillar of light.</summary>
public sealed class DungeonResultTreasure(TreasureData treasure, SoundManager soundManager) : Component
{
    private const float IconSide = 1.05f;
    private const float IconHeight = 1.25f;
    private const float RiseSeconds = 0.35f;

    /// <summary>How deep the prize's catch for taps is, in shares of its side: a flat square where the icon is drawn.</summary>
    private const float CatchDepth = 0.02f;

    private readonly ReactiveProperty<DungeonResultTreasureState> state = new();
    private float prizeScale = 1;
    private DungeonResultTreasureBox box = null!;
    private SceneObject iconCanvas = null!;
    private SceneObject iconCatch = null!;
    private TavrenIcon icon = null!;

    public ReadOnlyReactiveProperty<DungeonResultTreasureState> State => state;

    public static SceneObject Build(TreasureData treasure, float yaw, SoundManager soundManager)
    {
        var view = new DungeonResultTreasure(treasure, soundManager);
        var canvas = Kit.Stack(
            new Canvas { IsWorldSpace = true, WorldResolution = 1.5f },
            new WorldCanvasRenderer { FacesCamera = true, IsAlwaysInFront = true, SortingOrder = 10 },
            Kit.ItemIcon(out view.icon));
        canvas.Sized(TavrenIcon.SIZE, TavrenIcon.SIZE).Scaled(IconSide / TavrenIcon.SIZE);
        return new SceneObject(
            "Treasure",
            view,
            new SceneObject("boxContainer", DungeonResultTreasureBox.Build(treasure.CrateRank, out view.box)).Turned(yaw: yaw),
            new SceneObject("iconCanvas", new SceneObject("iconCatch", new Collider { Size = new(IconSide, IconSide, IconSide * CatchDepth) })
                    .As(out view.iconCatch), canvas)
                .At(0, IconHeight / 2, 0).Scaled(0.2f).Inactive().As(out view.iconCanvas));
    }

    /// <summary>
    /// How much larger than beside its box the prize is shown, so that it reads however small the box: it grows from its foot, which
    /// stays where the box's lid lets it out.
    /// </summary>
    public float PrizeScale
    {
        get => prizeScale;
        set
        {
            prizeScale = value;
            if (state.Value == DungeonResultTreasureState.Opened)
            {
                Tween.KillAll(iconCanvas);
                iconCanvas.Scaled(value).Transform.LocalPosition = new(0, PrizeHeight, 0);
            }
        }
    }

    private float PrizeHeight => IconHeight + IconSide * (prizeScale - 1) / 2;

    /// <summary>Where the camera shows its box, and its prize once the box is open, in the viewport.</summary>
    public (Box Box, Box Prize) Seen(Camera camera)
    {
        var figure = box.Object.Require<Figure>();
        var (min, max) = figure.Model.Bounds;
        var corners = Enumerable.Range(0, 8).Select(corner => figure.Transform.ToWorld(new(
            (corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z)));
        var (middle, half) = (Transform.ToWorld(new(0, PrizeHeight, 0)), IconSide / 2 * prizeScale * Transform.Scale.X);
        var lens = camera.Lens;
        var prize = from across in (float[])[-half, half] from up in (float[])[-half, half] select middle + lens.Right * across + lens.Up * up;
        return (Around(corners), Around(prize));

        Box Around(IEnumerable<Vector3> points)
        {
            var seen = points.Select(point => camera.WorldToViewport(point).AsVector2()).ToList();
            return new(seen.Aggregate(Vector2.Min), seen.Aggregate(Vector2.Max));
        }
    }

    /// <summary>
    /// Turns the prize's catch for taps square to the camera, as its icon is drawn, so that it takes only taps on the icon: a cube about
    /// the icon, seen from above, would reach past it over the front of the box behind.
    /// </summary>
    public void FaceCamera(Camera camera) => iconCatch.Transform.Rotation = camera.Lens.Rotation;

    public Observable<Unit> BoxClickAsObservable() => box.ClickAsObservable();

    public Observable<Unit> IconClickAsObservable() => iconCanvas.OnPointer(PointerAction.Click).AsUnitObservable();

    /// <summary>What its box sounds as it opens.</summary>
    public static SE OpenSound() => SE.TreasureOpen;

    /// <summary>What sounds as its prize comes out: a fanfare of its own for a legendary piece.</summary>
    public SE TreasureTakenSound() => treasure.EqRarity == EqRarity.Legendary ? SE.LegendaryTreasureTaken : SE.TreasureTaken;

    public async Task Open()
    {
        if (state.Value != DungeonResultTreasureState.Standby)
        {
            return;
        }

        state.Value = DungeonResultTreasureState.Opening;
        soundManager.Play(OpenSound());
        await box.Open();
        soundManager.Play(TreasureTakenSound());
        Object.With(ParticleSystem.InWorld("dungeon/box_burst"), treasure.EqRarity is { } rarity ? LightPillar(rarity) : null);
        icon.SetTreasure(treasure);
        iconCanvas.IsActive = true;
        _ = iconCanvas.Transform.TweenScale(prizeScale, RiseSeconds).Eased(Ease.OutBack);
        _ = iconCanvas.Transform.TweenLocalY(PrizeHeight, RiseSeconds);
        state.Value = DungeonResultTreasureState.Opened;
    }

    private static SceneObject LightPillar(EqRarity rarity)
    {
        var pillar = ParticleSystem.InWorld(rarity == EqRarity.Legendary ? "dungeon/pillar_legendary" : "dungeon/pillar");
        pillar.StartColor = Theme.RarityText((int)rarity + 1);
        return pillar.Object.At(0, 0, 0.2f);
    }
}

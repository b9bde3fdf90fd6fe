using Tavren.Engine.Figures;

namespace Tavren.Dungeons;

/// <summary>
/// Where a checkpoint is tapped and where its captions stand, as the map's camera sees it: it is tapped on its symbol, whose box
/// follows it through every hop, and on its platform, which lies low enough that a nearer symbol standing over it takes the taps
/// that it covers.
/// </summary>
public sealed class CheckpointStand(
    Figure platform, Figure symbol, (Collider Symbol, Collider Platform) colliders, SceneObject word) : Component
{
    private const float CaptionScale = 0.0095f;

    /// <summary>
    /// Where the middle of its word may lie, as the camera sees it from the checkpoint's place, in world units across and up, in the
    /// order tried: on the front of its platform, then over the foot of its symbol, to either side, and over its middle. The first that no
    /// other checkpoint's symbol or word covers is taken.
    /// </summary>
    private static readonly Vector2[] WordSpots =
        [new(0, -0.3f), new(0, 0.3f), new(-0.42f, 0.3f), new(0.42f, 0.3f), new(-0.42f, -0.3f), new(0.42f, -0.3f), new(0, 0.6f), new(0, 0.9f)];

    /// <summary>The room, in world units, kept between a word and what it must not cover.</summary>
    private const float Margin = 0.03f;

    /// <summary>How far from its platform's middle a tap still takes the checkpoint, as a share of the platform's radius.</summary>
    private const float TappedAbout = 0.7f;

    /// <summary>A checkpoint shown on its own, away from a floor, is seen about as the floors' cameras see theirs.</summary>
    private const float LonePitch = 42;

    /// <summary>A caption of the map, square to the camera and in front of everything.</summary>
    internal static SceneObject Caption(SceneObject widget) => new(
        "Caption",
        Kit.Stack(
                new Canvas { IsWorldSpace = true, WorldResolution = 1.5f },
                new WorldCanvasRenderer { FacesCamera = true, IsAlwaysInFront = true, SortingOrder = 10 },
                widget)
            .Sized(400, 60).Scaled(CaptionScale));

    /// <summary>The box that its symbol fills at its largest look, as a camera at that pitch sees it, about the checkpoint's place.</summary>
    internal Box Reach(float pitch)
    {
        var (min, max) = symbol.Model.Bounds;
        var corners = Enumerable.Range(0, 8).Select(corner => Seen(
            (new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z)
                * CheckpointAnimation.LargestSymbol) + (Vector3.UnitY * CheckpointAnimation.HighestHop), pitch)).ToList();
        return new(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>The lowest and the highest of it that a camera shows: the front of its platform, and its symbol's top at its largest look.</summary>
    internal IEnumerable<Vector3> Extent
    {
        get
        {
            var top = symbol.Model.Bounds.Max * CheckpointAnimation.LargestSymbol;
            return [Transform.Position - Vector3.UnitZ * platform.Model.Bounds.Max.Z,
                Transform.Position + new Vector3(0, top.Y + CheckpointAnimation.HighestHop, top.Z)];
        }
    }

    /// <summary>Where a point of the world lies on a picture taken from a pitch, in world units across and up.</summary>
    internal static Vector2 Seen(Vector3 point, float pitch)
    {
        var (sin, cos) = float.SinCosPi(pitch / 180);
        return new(point.X, (point.Y * cos) + (point.Z * sin));
    }

    /// <summary>
    /// Places its word on the first of its spots that no box of the others meets, about the checkpoint's place as a camera at that
    /// pitch sees it, and gives the box that the word then takes; where every spot meets one, the word stays on the front of its platform.
    /// </summary>
    internal Box PlaceWord(float pitch, IReadOnlyList<Box> others)
    {
        var (half, sizes) = (WordSize() / 2, (float[])[CheckpointAnimation.SmallestBeacon, CheckpointAnimation.LargestBeacon]);
        var spots = WordSpots.Select(spot => (Spot: spot, Box: new Box(
                sizes.Select(size => (spot - half) * size).Aggregate(Vector2.Min) - Vector2.One * Margin,
                sizes.Select(size => (spot + half) * size).Aggregate(Vector2.Max) + Vector2.One * Margin)))
            .ToList();
        var (middle, taken) = spots.FirstOrDefault(each => others.All(other => other.Intersect(each.Box).IsEmpty), spots[0]);
        word.At(middle.X, 0, middle.Y / float.Sin(pitch * float.Pi / 180));
        return taken;
    }

    protected override void OnCreated()
    {
        // In the symbol's own space, so that the box grows and hops with it.
        var (min, max) = symbol.Model.Bounds;
        min.Y = float.Min(0, min.Y);
        (colliders.Symbol.Center, colliders.Symbol.Size) = ((min + max) / 2, max - min);
        var (low, high) = platform.Model.Bounds;
        var top = float.Min(high.Y, symbol.Model.Bounds.Min.Y);
        (colliders.Platform.Center, colliders.Platform.Size) = (new(0, top / 2, 0), new Vector3(high.X - low.X, top, high.Z - low.Z) * TappedAbout);
        PlaceWord(LonePitch, []);
    }

    /// <summary>In world units, as large as it is drawn with the beacon at its usual size.</summary>
    private Vector2 WordSize() => word.FindNamed("Tag")!.Require<RectLayout>().Box.Size * CaptionScale;
}

using Tavren.Engine.Figures;

namespace Tavren.Dungeons;

/// <summary>
/// The size at which a checkpoint stands on the map, and what it takes up there. Its platform, symbol, lamp and lights grow and shrink
/// with the room it has, and where it is tapped with them; its word and its hint keep their size, so as to be read, and its word
/// lies on the front of its own platform.
/// </summary>
public sealed class CheckpointStand(
    float radius, bool keeps, SceneObject stand, Figure platform, Figure symbol, Collider collider, (SceneObject Ring, SceneObject Beam) lights,
    (SceneObject Word, SceneObject Hint) captions) : Component
{
    private const float CaptionScale = 0.0095f;

    /// <summary>How far below the checkpoint's place the middle of its word is seen at its full size, in world units: on the front of its platform.</summary>
    private const float WordDrop = 0.3f;

    /// <summary>How far in front of its platform's middle a tap still takes the checkpoint, as a share of the platform's radius.</summary>
    private const float TappedAhead = 0.8f;

    private const float HintAbove = 1.9f;

    /// <summary>A checkpoint shown on its own, away from a floor, is seen about as the floors' cameras see theirs.</summary>
    private const float LonePitch = 33;

    public float Scale { get; private set; } = 1;

    /// <summary>A caption of the map, square to the camera and in front of everything.</summary>
    internal static SceneObject Caption(SceneObject widget) => new(
        "Caption",
        Kit.Stack(
                new Canvas { IsWorldSpace = true, WorldResolution = 1.5f },
                new WorldCanvasRenderer { FacesCamera = true, IsAlwaysInFront = true, SortingOrder = 10 },
                widget)
            .Sized(400, 60).Scaled(CaptionScale));

    /// <summary>What the checkpoint takes up at its full size, about its place, seen from a pitch.</summary>
    internal CheckpointOutline Outline(float pitch)
    {
        var (sin, cos) = float.SinCosPi(pitch / 180);
        var (low, high) = platform.Model.Bounds;
        var reach = float.Max(float.Max(-low.X, high.X), float.Max(-low.Z, high.Z));

        // The far half of the rim at the top of the platform, and the near half at its foot.
        var rim = Enumerable.Range(0, 26).Select(step =>
        {
            var isFar = step <= 12;
            var (across, along) = float.SinCosPi((isFar ? step : step - 1) / 12f);
            return new Vector2(along * reach, (across * reach * sin) + ((isFar ? high.Y : low.Y) * cos));
        });
        var (min, max) = Tapped();
        var (seenLow, seenHigh) = (CheckpointRoom.Seen(min, pitch), CheckpointRoom.Seen(max, pitch));
        var beacon = CheckpointAnimation.LargestBeacon;
        return new(
            [[.. rim], [seenLow, new(seenHigh.X, seenLow.Y), seenHigh, new(seenLow.X, seenHigh.Y)]],
            (new Vector2(0, -WordDrop * beacon), WordSize() / 2 * beacon),
            keeps);
    }

    /// <summary>Sets the checkpoint's size, with the word placed as a camera at that pitch sees it.</summary>
    internal void Fit(float scale, float pitch)
    {
        Scale = scale;
        stand.Scaled(scale);
        var (min, max) = Tapped();
        (collider.Center, collider.Size) = ((min + max) / 2 * scale, (max - min) * scale);
        lights.Ring.Scaled(radius * scale);
        lights.Beam.Scaled(scale);
        captions.Word.At(0, 0, -WordDrop * scale / float.Sin(pitch * float.Pi / 180));
        captions.Hint.At(0, (HintAbove + radius) * scale, 0);
    }

    /// <summary>At its full size, until a floor gives it its room.</summary>
    internal void Fit() => Fit(1, LonePitch);

    /// <summary>
    /// The box in which it is tapped, at its full size: the whole of its symbol at its largest look, down to the ground and forward
    /// over the near part of its platform.
    /// </summary>
    private (Vector3 Min, Vector3 Max) Tapped()
    {
        var (min, max) = symbol.Model.Bounds;
        var reach = platform.Model.Bounds.Max.Z * TappedAhead;
        var (large, hop) = (CheckpointAnimation.LargestSymbol, CheckpointAnimation.HighestHop);
        return (new(min.X * large, float.Min(0, min.Y * large), float.Min(-reach, min.Z * large)),
            new(max.X * large, (max.Y * large) + hop, max.Z * large));
    }

    /// <summary>In world units, as large as it is drawn with the beacon at its usual size.</summary>
    private Vector2 WordSize() => captions.Word.FindNamed("Tag")!.Require<RectLayout>().Box.Size * CaptionScale;
}

using Tavren.Engine.Figures;
using Tavren.Math;
using static Tavren.Dungeons.DungeonMap;

namespace Tavren.Dungeons;

/// <summary>A generated floor as it stands in the scene: its checkpoints, the ways between them, and the scenery around both.</summary>
public sealed class FloorView(FloorScenery scenery) : Component
{
    private const float PieceHeight = 0.1f;

    private readonly Dictionary<Checkpoint, CheckpointBody> checkpointBodies = [];
    private readonly Dictionary<(Checkpoint From, Checkpoint To), CheckpointPathBody> pathRenderers = [];
    private DungeonMap map = null!;

    public IReadOnlyCollection<CheckpointBody> CheckpointBodies => checkpointBodies.Values;

    public Observable<Checkpoint> Clicks =>
        CheckpointBodies.Select(body => body.OnPointerClickAsObservable().Select(_ => body.Checkpoint)).Merge();

    /// <summary>A map runs from bottom to top, and is shown from left to right.</summary>
    public static Vector3 RenderPos(Vec2 position) => new(position.y, 0, -position.x);

    public void Build(DungeonMap generated)
    {
        map = generated;
        var roads = map.Entire.Edges.Select(edge => (edge, From: RenderPos(edge.Begin.Position), To: RenderPos(edge.End.Position)))
            .ToList();
        foreach (var (edge, from, to) in roads)
        {
            var template = new Template("Path", () => CheckpointPathBody.Build(from, to, scenery.Paving));
            pathRenderers[(edge.Begin, edge.End)] = template.Instantiate<CheckpointPathBody>(Object);
        }

        foreach (var checkpoint in map.Entire.Vertices())
        {
            checkpointBodies[checkpoint] = CheckpointBodyProvider.TemplateBy(checkpoint).Instantiate<CheckpointBody>(Object);
            checkpointBodies[checkpoint].Object.At(RenderPos(checkpoint.Position));
        }

        PlaceWords();
        BodyOf(map.Start).Check();
        foreach (var (figure, place, scale) in scenery.Dress(map.OriginSeed, roads.ConvertAll(road => (road.From, road.To))))
        {
            Object.With(Figure.Create(figure).Object.At(place).Scaled(scale));
        }
    }

    public CheckpointBody BodyOf(Checkpoint checkpoint) => checkpointBodies[checkpoint];

    /// <summary>The lowest and the highest points of a checkpoint that the camera shows.</summary>
    public IEnumerable<Vector3> ExtentOf(Checkpoint checkpoint) => BodyOf(checkpoint).Object.Require<CheckpointStand>().Extent;

    /// <summary>
    /// Gives each checkpoint's word a spot that no other checkpoint's symbol or word covers, as the floor's camera sees them: a
    /// symbol may stand over a farther checkpoint's platform, and the word there moves onto its own symbol.
    /// </summary>
    private void PlaceWords()
    {
        var pitch = FigureModel.Of(scenery.Ground).View!.Pitch;
        var stands = checkpointBodies.Values.Select(body => body.Object.Require<CheckpointStand>())
            .Select(stand => (Stand: stand, Place: CheckpointStand.Seen(stand.Transform.Position, pitch)))
            .OrderBy(each => each.Place.Y)
            .ToList();
        var symbols = stands.ConvertAll(each => Moved(each.Stand.Reach(pitch), each.Place));
        var words = new List<Box>();
        foreach (var (each, index) in stands.Select((each, index) => (each, index)))
        {
            var others = symbols.Where((_, other) => other != index).Concat(words).Select(box => Moved(box, -each.Place)).ToList();
            words.Add(Moved(each.Stand.PlaceWord(pitch, others), each.Place));
        }

        static Box Moved(Box box, Vector2 by) => new(box.Min + by, box.Max + by);
    }

    public CheckpointPathBody PathOf(Checkpoint from, Checkpoint to) => pathRenderers[(from, to)];

    public Piece AddPiece(string figure, Checkpoint checkpoint)
    {
        var piece = new Template(nameof(Piece), () => Piece.Build(figure)).Instantiate<Piece>(Object);
        piece.Object.At(RenderPos(checkpoint.Position) with { Y = PieceHeight }).Turned(yaw: 90);
        return piece;
    }

    /// <summary>Shows the way that a resumed run has come.</summary>
    public void Retrace(IEnumerable<Checkpoint> footprints)
    {
        foreach (var (from, to) in footprints.Prepend(map.Start).Pairwise())
        {
            BodyOf(to).Check();
            pathRenderers.GetValueOrDefault((from, to))?.Tracked();
        }
    }

    /// <summary>Marks every checkpoint to which no way leads from this one.</summary>
    public void CloseOffFrom(Checkpoint current)
    {
        foreach (var body in CheckpointBodies.Where(body => !map.IsReachable(current, body.Checkpoint)))
        {
            body.CloseOff();
        }
    }

    public void UnoptionalizePaths()
    {
        foreach (var path in pathRenderers.Values)
        {
            path.Unoptionalize();
        }
    }
}

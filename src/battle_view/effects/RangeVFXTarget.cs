using Tavren.Battles;

namespace Tavren.Characters.VisualEffects;

/// <summary>The fixed points of the field at which wide effects are shown; it lies above the bodies.</summary>
public sealed class RangeVFXTarget(BattleDeployTool deployTool) : Component
{
    private readonly Dictionary<string, Transform> marks = [];

    public Transform Center => Mark(nameof(Center), deployTool.Center());

    /// <summary>The name of the mark of a line's middle, as a scene that sets its own marks names it.</summary>
    public static string LineCenterName(TeamId team, Formation.Line line) => (team.IsLeft(), line) switch
    {
        (true, Formation.Line.Front) => "TeamFrontCenterL",
        (true, Formation.Line.Middle) => "TeamCenterL",
        (true, Formation.Line.Back) => "TeamBackCenterL",
        (false, Formation.Line.Front) => "TeamFrontCenterR",
        (false, Formation.Line.Middle) => "TeamCenterR",
        (false, Formation.Line.Back) => "TeamBackCenterR",
        _ => throw new ArgumentException(nameof(line)),
    };

    public static string TeamCenterName(TeamId team) => LineCenterName(team, Formation.Line.Middle);

    /// <summary>A point that a scene marks with an object of that name, for a body that has no field above it.</summary>
    public static Transform? Named(string name) => Scenes.Objects().FirstOrDefault(each => each.Name == name)?.Transform;

    public Transform TeamCenter(TeamId team) => LineCenter(team, Formation.Line.Middle);

    public Transform LineCenter(TeamId team, Formation.Line line) =>
        Mark(LineCenterName(team, line), deployTool.PositionFor(team, Formation.Center(line)));

    private Transform Mark(string name, Vector3 point)
    {
        if (!marks.TryGetValue(name, out var mark))
        {
            marks[name] = mark = new SceneObject(name).Transform;
            mark.Object.SetParent(Object);
            mark.Position = point;
        }

        return mark;
    }
}

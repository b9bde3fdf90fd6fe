using Tavren.Battles;

namespace Tavren.Characters.VisualEffects;

/// <summary>The fixed points of the field at which wide effects are shown; it lies above the bodies.</summary>
public sealed class RangeVFXTarget(BattleDeployTool deployTool) : Component
{
    private readonly Dictionary<string, Transform> marks = [];

    public Transform Center => Mark(nameof(Center), deployTool.Center());

    public Transform TeamCenter(TeamId team) => LineCenter(team, Formation.Line.Middle);

    public Transform LineCenter(TeamId team, Formation.Line line) =>
        Mark($"{team}{line}Center", deployTool.PositionFor(team, Formation.Center(line)));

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

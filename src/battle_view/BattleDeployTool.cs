using Tavren.Battles.Proto;

namespace Tavren.Battles;

/// <summary>Lays both formations out on the floor, about the point at which the camera was set to look.</summary>
public sealed class BattleDeployTool(BattleCamera battleCamera) : Component
{
    public float unitSpaceX = 1;

    /// <summary>The height in the picture between two columns.</summary>
    public float unitSpaceY = 1;
    public Vector3 center;
    public Vector3 blueCenter = new(-3, 0, 0);
    public Vector3 redCenter = new(3, 0, 0);

    /// <summary>How far bodies turn from their foes towards the viewer.</summary>
    public float unitAngleY;

    /// <summary>The game's layout: the field's centre on the stage's origin, and bodies at the angle that they are posed for.</summary>
    public static BattleDeployTool CenteredOnStage(BattleCamera camera)
    {
        var tool = new BattleDeployTool(camera) { unitAngleY = 45 };
        tool.center = -Center(camera.BasePosition, camera.BaseAngles);
        tool.blueCenter += tool.center;
        tool.redCenter += tool.center;
        return tool;
    }

    /// <summary>The point of the floor at which a camera looks.</summary>
    public static Vector3 Center(Vector3 cameraPosition, Vector3 cameraAngles) =>
        new(cameraPosition.X, 0, cameraPosition.Z + float.Abs(cameraPosition.Y) / Tan(cameraAngles.X));

    public static Vector3 GetPosition(
        Vector3 cameraPosition, Vector3 cameraAngles, Formation.Position position, float spaceX, float spaceY, bool inverse)
    {
        var (side, line, column) = (inverse ? 1 : -1, (int)position.Line - 1, (int)position.Column - 1);
        return Center(cameraPosition, cameraAngles) + new Vector3(
            side * line * spaceX - Tan(TiltBy(position.Line)) * spaceY * column,
            0,
            side * column * spaceY / float.SinPi(cameraAngles.X / 180));
    }

    /// <summary>The degrees by which a line leans towards the middle as it recedes, which stands in for perspective.</summary>
    public static float TiltBy(Formation.Line line) => line switch
    {
        Formation.Line.Front => 10,
        Formation.Line.Middle => 16,
        Formation.Line.Back => 22,
        _ => throw new ArgumentException(nameof(line)),
    };

    public Vector3 Center() => Center(battleCamera.BasePosition, battleCamera.BaseAngles) + center;

    public Vector3 CenterFor(TeamId team) => team.IsLeft() ? blueCenter : redCenter;

    public Vector3 PositionFor(TeamId team, Formation.Position inFormation) => CenterFor(team)
        + GetPosition(battleCamera.BasePosition, battleCamera.BaseAngles, inFormation, unitSpaceX, unitSpaceY, inverse: team.IsRight());

    public Vector3 PositionFor(CombatUnitBody unitBody) => PositionFor(unitBody.Unit.TeamId, unitBody.Unit.Position);

    public float UnitAngleY(TeamId team) => (unitAngleY + 90) * team.ToSign();

    /// <summary>Stands anything on a cell as a body stands there: turned to its foes and, for Red, mirrored.</summary>
    public void Place(Transform figure, TeamId team, Formation.Position position)
    {
        figure.Position = PositionFor(team, position);
        figure.LocalRotation *= Rotations.FromEuler(0, UnitAngleY(team), 0);
        if (team.IsRight())
        {
            figure.Mirror();
        }
    }

    public CombatUnitBody DeployUnit(CombatUnit unit, Func<CombatUnit, CombatUnitBody> instantiate)
    {
        ArgumentNullException.ThrowIfNull(unit);
        var body = instantiate(unit);
        Place(body.Transform, unit.TeamId, unit.Position);
        return body;
    }

    public IEnumerable<CombatUnitBody> Deploy(Battlefield field, Func<CombatUnit, CombatUnitBody> instantiate) =>
        field.AllUnits().Select(unit => DeployUnit(unit, instantiate));

    private static float Tan(float degrees) => float.TanPi(degrees / 180);
}

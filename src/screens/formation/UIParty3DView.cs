using Tavren.Battles;
using Tavren.Engine.Figures;

namespace Tavren.Screens;

/// <summary>A party on the left half of a battle's stage, with a marker on each of the nine cells.</summary>
public sealed class UIParty3DView : Component
{
    /// <summary>The battle's camera, moved so that the board clears a panel on the right and a strip below.</summary>
    private static readonly StageView Framing = new(Look: new(-0.8f, 0.55f, 0), Pitch: 10);

    private static readonly Vector3 MarkerSize = new(0.96f, 0.1f, 2.7f);

    public BattleDeployTool deployTool = null!;

    private readonly Dictionary<SceneObject, Formation.Position> targets = [];
    private readonly List<SceneObject> deployed = [];
    private Camera camera = null!;

    public static SceneObject Build(string name)
    {
        var view = new UIParty3DView();
        var rig = BattleCamera.Build(Framing, out var battleCamera);
        (view.camera, view.deployTool) = (battleCamera.MainCamera, BattleDeployTool.CenteredOnStage(battleCamera));
        view.camera.Effects = new() { Vignette = new() { Intensity = 0.2f } };
        view.camera.Object.Add(BlurBloomEffect.StageGlow());
        return new SceneObject(name, view, view.deployTool, rig);
    }

    /// <summary>Builds everything anew, the stage too: a screen that comes in front switches off the renderers that it finds.</summary>
    public void DeployField(string stageKey, Battlefield field)
    {
        deployed.ForEach(old => old.Inactive().Named("Replaced").Destroy());
        deployed.Clear();
        targets.Clear();
        var stage = Figure.Create(stageKey);
        camera.Atmosphere = stage.Model.Atmosphere;
        Object.With(stage);
        deployed.Add(stage.Object);
        foreach (var cell in field.Blue.Cells)
        {
            var marker = Template.At(FormationCell.TemplateKey).Instantiate(Object).At(deployTool.PositionFor(TeamId.Blue, cell.Position));
            targets[marker.With(new Collider { Size = MarkerSize }, Plate())] = cell.Position;
            deployed.Add(marker);
        }

        foreach (var unit in field.AllUnits())
        {
            Deploy(unit);
        }
    }

    /// <summary>The cell whose marker, or whose occupant, is seen at a pixel of the screen.</summary>
    public Formation.Position? CellAt(Vector2 screenPoint)
    {
        var ray = camera.ViewportToRay(screenPoint / Screen.Size);
        return targets.Where(target => target.Key.Require<Collider>().Cast(ray) is not null)
            .Select(Formation.Position? (target) => target.Value)
            .FirstOrDefault();
    }

    /// <summary>The pixel of the screen at the middle of a cell's marker.</summary>
    public Vector2 ScreenPointOf(Formation.Position position) =>
        camera.WorldToScreen(deployTool.PositionFor(TeamId.Blue, position)).AsVector2();

    /// <summary>A marker that is meant to be pressed has to stand out more than a battle's does.</summary>
    private static SceneObject Plate()
    {
        var size = new Vector2(MarkerSize.X, MarkerSize.Z);
        var plate = new SpriteRenderer { Sprite = Sprite.At("Battle/cell_plate"), Size = size, SortingOrder = -2 };
        return new SceneObject("plate", plate).At(0, 0.02f, 0).Turned(pitch: 90);
    }

    private void Deploy(CombatUnit unit)
    {
        var body = deployTool.DeployUnit(unit, each => UnitBodyTemplate.Instantiate(each, Object));
        targets[body.Object] = unit.Position;
        deployed.Add(body.Object);
    }
}

using Tavren.Characters;

namespace Tavren.Battles;

/// <summary>
/// What every scene that shows a battle does alike as its facilitator: places come from its deploy tool, bodies from those it deployed,
/// and moves, camera focus and motions go through one controller.
/// </summary>
public abstract class BattleStage : Component, IBattleFacilitator
{
    public BattleCamera battleCamera = null!;
    public BattleDeployTool deployTool = null!;
    public BattleUI battleUI = null!;

    protected readonly BattleController battleController = new();

    private readonly List<CombatUnitBody> unitBodies = [];

    /// <summary>In order of creation. A body stays listed after its unit has left and it has been destroyed.</summary>
    public IReadOnlyList<CombatUnitBody> UnitBodies => unitBodies;

    /// <summary>A unit without a body is an error.</summary>
    public CombatUnitBody BodyFor(CombatUnit unit) => unitBodies.First(body => body.Unit.Id == unit.Id);

    public Vector3 WorldCenter() => deployTool.Center();

    public Vector3 WorldOn(TeamId team, Formation.Position position) => deployTool.PositionFor(team, position);

    public Task<UnitStep.Approached> Approach(CombatUnit active, UnitStep.Destination destination) =>
        battleController.Approach(BodyFor(active), this.ToPosition(active, destination), destination.SkipApproach);

    public Task Play(Func<BattleFacilitator.PlayContext, Task> block) => block(new(BodyFor, battleUI, new SceneClock(this), battleUI, battleUI));

    public FocusContext FocusCamera(CombatUnit target) => battleController.Focus(BodyFor(target));

    public T MotionHandler<T>(CombatUnit unit)
        where T : ICharacterMotionHandler<T> => battleController.MotionHandler<T>(BodyFor(unit));

    public void Deploy(CombatUnit unit) =>
        unitBodies.Add(deployTool.DeployUnit(unit, joining => UnitBodyTemplate.Instantiate(joining, Object)));
}

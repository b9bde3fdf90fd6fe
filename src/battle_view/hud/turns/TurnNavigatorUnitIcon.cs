namespace Tavren.Battles;

/// <summary>One turn in one lane of the turn order: the unit in its own side's lane, and an empty place in the other.</summary>
public abstract class TurnNavigatorUnitIcon : CanvasComponent
{
    protected const float Width = 88;

    public Kernel Value { get; private set; }

    /// <summary>The height from which icons arrive, and to which they leave.</summary>
    public float FrameoutY => 160;

    public virtual void Configure(Kernel value) => Value = value;

    /// <summary>Told the present turn when it is made, and whenever the bar has settled.</summary>
    public abstract void Turn(int currentTurn);

    public abstract Vector2 IconPos(TeamId side, int turn, int currentTurn);

    public Vector2 Frameout(Vector2 position) => position + new Vector2(0, FrameoutY);

    /// <summary>What an icon stands for.</summary>
    public readonly record struct Kernel(TeamId Side, int Turn, CombatUnit Unit)
    {
        public bool SameTeamSide => Side == Unit.TeamId;
    }
}

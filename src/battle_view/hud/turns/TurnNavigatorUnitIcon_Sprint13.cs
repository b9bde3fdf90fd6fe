/*
 * Sets the icons in a row of constant height and spacing. Configure gives each icon a medal and an
 * arrow, and must run before Turn, which turns the arrow and decides what is visible.
 */
namespace Tavren.Battles;

/// <summary>The icon of a bar that is one straight row, with an arrow on each unit.</summary>
public sealed class TurnNavigatorUnitIcon_Sprint13 : TurnNavigatorUnitIcon
{
    private const float FirstX = 72;
    private const float RowY = 10;
    private const float WaitingTilt = 60;

    private Image arrowImage = null!;

    public static TurnNavigatorUnitIcon_Sprint13 Build() =>
        Kit.Stack().Sized(Width, Width).Named(nameof(TurnNavigatorUnitIcon)).Add<TurnNavigatorUnitIcon_Sprint13>();

    /// <summary>
    /// The present turn's arrow lies level, at 0 or 180 degrees by side; a waiting one is tilted by
    /// 60, mirrored between the sides.
    /// </summary>
    public static float ArrowAngleZ(TeamId teamId, bool isCurrent) => teamId switch
    {
        TeamId.Blue or TeamId.Red => (teamId.IsLeft() ? 0 : 180) + (isCurrent ? 0 : WaitingTilt * teamId.ToSign()),
        _ => throw new ArgumentOutOfRangeException(nameof(teamId), teamId, null),
    };

    public override void Configure(Kernel value)
    {
        base.Configure(value);
        Object.With(
            Medal.Build(value.Side, Width, out var iconImage).Facing(value.Side),
            Kit.Icon(out arrowImage, Icons.Next, Width / 3).Anchored(Anchor.Bottom, 0, -Width / 4));
        iconImage.Sprite = Mirroring.SpriteOrNone(value.Unit.Define.IconForTurnNavigator) ?? iconImage.Sprite;
        iconImage.Enabled = value.SameTeamSide;
    }

    public override void Turn(int currentTurn)
    {
        // In its own side's lane a unit shows its arrow on every turn. The opposite lane's icon
        // appears only for the present turn, and then without an arrow.
        var isCurrent = Value.Turn == currentTurn;
        arrowImage.Transform.LocalEulerAngles = new(0, 0, ArrowAngleZ(Value.Side, isCurrent));
        (arrowImage.Enabled, Object.IsActive) = (!isCurrent || Value.SameTeamSide, isCurrent || Value.SameTeamSide);
    }

    /// <summary>
    /// The present turn stands at 72 from the centre, not at 0, and each later one 66 further: 138,
    /// 204.
    /// </summary>
    public override Vector2 IconPos(TeamId side, int turn, int currentTurn) =>
        new(-side.ToSign() * (FirstX + Width * 0.75f * (turn - currentTurn)), RowY);
}

/*
 * Places an icon by how many turns it lies ahead of the present one, and dresses it by whether its
 * unit belongs to the lane's side. Configure must come before Turn, which compares the stored turn
 * with the present one and enlarges the icon on a match.
 */
namespace Tavren.Battles;

/// <summary>The icon of a bar whose present turn sits in a lowered slot in the middle.</summary>
public sealed class TurnNavigatorIcon : TurnNavigatorUnitIcon
{
    private const float FirstSpace = 34;
    private const float IconSpaceX = 12;
    private const float PresentScale = 1.3f;

    public static TurnNavigatorIcon Build() => Kit.Stack().Sized(Width, Width).Named(nameof(TurnNavigatorIcon)).Add<TurnNavigatorIcon>();

    /// <summary>
    /// The first gap is wider than the rest: indexes 0, 1, 2, 3 give 0, 122, 222, 322.
    /// </summary>
    public static float IconX(int index) => index < 1 ? 0 : Width + FirstSpace + (Width + IconSpaceX) * (index - 1);

    public static float IconY(int index) => index switch
    {
        0 => -36,
        1 => -16,
        _ => 0,
    };

    public override void Configure(Kernel value)
    {
        base.Configure(value);
        if (value.SameTeamSide)
        {
            Object.With(Medal.Build(value.Side, Width, out var iconImage).Facing(value.Side));
            // A unit without an icon keeps the sprite that the medal was built with.
            iconImage.Sprite = Mirroring.SpriteOrNone(value.Unit.Define.Icon) ?? iconImage.Sprite;
        }
        else
        {
            Object.With(Kit.Icon("Battle/turn_empty", Width * 0.4f).Tinted(value.Side.ToColor()));
        }
    }

    public override void Turn(int currentTurn)
    {
        if (Value.Turn == currentTurn)
        {
            Transform.TweenScale(PresentScale, 0.15f).Eased(Ease.OutBack);
        }
    }

    public override Vector2 IconPos(TeamId side, int turn, int currentTurn) =>
        new(-side.ToSign() * IconX(turn - currentTurn), IconY(turn - currentTurn));
}

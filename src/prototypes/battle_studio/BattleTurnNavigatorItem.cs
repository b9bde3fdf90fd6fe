/*
 * Draws one unit's icon in the turn row, and gives its background another size while its turn is
 * the present one. Build makes the object from the template; the navigator then sets the unit,
 * which must be there before OnStarted reads it, and goes on rewriting the turn number and the
 * active flag as the row moves.
 */
namespace Tavren.Battles;

/// <summary>One icon of <see cref="BattleTurnNavigator"/>: a unit's face on its side's colour, for one turn.</summary>
public sealed class BattleTurnNavigatorItem : Component
{
    public const string TemplateKey = "Battle/BattleTurnNavigatorItem";

    public int turns;
    public CombatUnit unit = null!;
    public Image image = null!;
    public Image background = null!;
    public Image focusFrame = null!;
    public bool isActive;

    public RectLayout RectLayout => Object.Require<RectLayout>();

    [Template(TemplateKey)]
    public static SceneObject Build()
    {
        var item = new BattleTurnNavigatorItem();
        return Kit.Stack(
                item,
                Kit.Picture(out item.background, "Battle/medal").Stretched(),
                Kit.Stack(Kit.Picture(out item.image).Stretched()).Clipped(cornerCut: 16).Stretched(6),
                Kit.Picture(out item.focusFrame, "Battle/medal_frame").Stretched())
            .Named(nameof(BattleTurnNavigatorItem));
    }

    protected override void OnStarted()
    {
        (image.Sprite, background.Color) = (Mirroring.SpriteOrNone(unit.Define.Icon), unit.TeamId.ToColor());

        // Red's faces look the other way, towards Blue's.
        var scale = image.Transform.LocalScale;
        // Only X takes the team's sign, so a sign of -1 mirrors the face and 1 leaves it alone.
        image.Transform.LocalScale = scale with { X = scale.X * unit.TeamId.ToSign() };
    }

    protected override void Update()
    {
        var rect = background.Object.Require<RectLayout>();
        (rect.OffsetMin, rect.OffsetMax) = isActive ? (new Vector2(10, 10), new Vector2(-10, -10)) : (new Vector2(1, 1), new Vector2(1, 1));
    }
}

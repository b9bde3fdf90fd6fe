namespace Tavren.Battles;

/// <summary>Red's half of the display is Blue's in a mirror.</summary>
public static class Mirroring
{
    /// <summary>Mirrors an object for Red. Inside something that is mirrored, this makes it read normally again.</summary>
    public static SceneObject Facing(this SceneObject widget, TeamId team) =>
        widget.Scaled(widget.Transform.LocalScale * new Vector3(team.ToSign(), 1, 1));

    /// <summary>An anchor of Blue's, moved to the other side for Red.</summary>
    public static Vector2 For(this Vector2 anchor, TeamId team) => team.IsLeft() ? anchor : anchor with { X = 1 - anchor.X };

    public static Sprite? SpriteOrNone(string? key) => key is null ? null : Sprite.At(key);
}

namespace Tavren.Screens.TitleHome;

/// <summary>Where the text that the screens show lies, so that nothing is laid over it.</summary>
public static class ScreenText
{
    /// <summary>The pixels that the letters of each shown label cover, but for those within one object.</summary>
    public static IEnumerable<Box> Outside(SceneObject apart) => Scenes.Components<Label>()
        .Where(label => label.Enabled && label.Text.Length > 0 && label.Color.A > 0 && !label.Object.IsWithin(apart))
        .Select(label =>
        {
            var (block, room) = (label.Block, label.Rect.Box);
            var corner = room.Min + (room.Size - block.Size) * new Vector2(Lead(label.Align), 1 - Lead(label.VerticalAlign));
            var (from, to) = (label.Rect.LocalToScreen(corner), label.Rect.LocalToScreen(corner + block.Size));
            return new Box(Vector2.Min(from, to), Vector2.Max(from, to));
        });

    public static bool Overlap(Box first, Box second) => !first.Intersect(second).IsEmpty;

    /// <summary>How far along its room an alignment puts the text.</summary>
    private static float Lead(Align align) => (int)align * 0.5f;
}

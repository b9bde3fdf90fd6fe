/*
 * Draws a way as two lines on the ground, of which the component changes only the arrows.
 * Optionalize, Unoptionalize and Tracked each change the state and then call Paint, which turns it
 * into a colour and visibility, while Update moves the arrows.
 */
namespace Tavren.Dungeons;

/// <summary>The way between two checkpoints: a paved road, and over it a row of arrows that flows while the party may take it.</summary>
public sealed class CheckpointPathBody(LineRenderer lineRenderer) : Component
{
    private const float Width = 0.1f;
    private const float ClockWrap = 65536;

    private static readonly Vector3 Lift = new(0, 0.02f, 0);
    private static readonly Color standbyColor = Color.Clear;
    private static readonly Color optionColor = Color.Hex(0xffd84a);
    private static readonly Color trackedColor = Color.Hex(0x8ce8ff);

    /// <summary>
    /// Shown while the way is not an option. Tracked replaces it for good, so a way tracked while
    /// it is an option stays in optionColor until Unoptionalize.
    /// </summary>
    private Color restingColor = standbyColor;

    public bool IsOptionalized { get; private set; }

    public static SceneObject Build(Vector3 from, Vector3 to, string paving)
    {
        var road = Line(paving, spacing: 0.52f, size: 7.5f, order: -3);
        var arrows = Line("Dungeon/path_arrow", spacing: 0.55f, size: 5, order: -2);
        return new SceneObject("Path", road, arrows, new CheckpointPathBody(arrows));

        LineRenderer Line(string mark, float spacing, float size, int order) => new()
        {
            Points = [from + Lift, to + Lift],
            StartWidth = Width,
            EndWidth = Width,
            LiesOnGround = true,
            Mark = Sprite.At(mark),
            Marks = (spacing, size),
            SortingOrder = order,
        };
    }

    public void Optionalize()
    {
        IsOptionalized = true;
        Paint();
    }

    public void Unoptionalize()
    {
        IsOptionalized = false;
        // Update leaves the offset alone once the flag is down, so without this a tracked way's
        // arrows would stay shifted where they stopped.
        lineRenderer.Material.SetFloat(LineRenderer.Offset, 0);
        Paint();
    }

    public void Tracked()
    {
        restingColor = trackedColor;
        Paint();
    }

    protected override void OnCreated() => Paint();

    protected override void Update()
    {
        if (IsOptionalized)
        {
            // Wrapped before the cast, because a float grows coarser as it grows: below 65536 its
            // steps are at most 1/256 of a second.
            lineRenderer.Material.SetFloat(LineRenderer.Offset, (float)(Time.Scaled.Seconds % ClockWrap));
        }
    }

    private void Paint()
    {
        lineRenderer.StartColor = lineRenderer.EndColor = IsOptionalized ? optionColor : restingColor;
        // standbyColor has an alpha of 0, so arrows at rest on an untracked way are switched off.
        lineRenderer.Enabled = lineRenderer.StartColor.A > 0;
    }
}

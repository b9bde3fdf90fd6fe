/*
 * Draws one seat of the party row, which is either a member's portrait with gauges or an empty
 * frame. After Build, the owner calls either SetIcon, followed by SetCondition whenever the health
 * changes, or Nobody. SetCondition reduces a condition to standing or knocked out, and both ways
 * end in Show, which writes the health bar and tints frame and portrait alike.
 */
using Tavren.Battles;

namespace Tavren.Dungeons;

/// <summary>One party member on the map, with the health that it carries.</summary>
public sealed class DungeonUnitStatusPanel : Component
{
    /// <summary>Stands for the maximum where a condition does not say it.</summary>
    private const int Whole = 100;

    public HPBarInStatusPanel hpBar = null!;

    private SPBarInStatusPanel spBar = null!;
    private Image frame = null!;
    private Image icon = null!;
    private Image emblem = null!;
    private Label nameText = null!;
    private SceneObject gauges = null!;
    private SceneObject window = null!;

    public static SceneObject Build(out DungeonUnitStatusPanel panel)
    {
        panel = new DungeonUnitStatusPanel();
        return Kit.Stack(
                panel,
                Kit.Picture(out panel.frame, "Battle/status_blue").Stretched(),
                Kit.Icon(out panel.emblem, "kit/emblem", 72).Tinted(Theme.Colors.Faint.WithAlpha(0.5f)),
                // An empty seat's window is filled, so that no checkpoint behind it shows there as if it were a member.
                Kit.Stack(new Image { Color = Theme.Colors.Ink }).Sized(120, 110).Anchored(Anchor.BottomLeft, 5, 5).As(out panel.window).Inactive(),
                Kit.Stack(Kit.Icon(out panel.icon, size: 152).Anchored(Anchor.Bottom, 0, -6)).Clipped(cornerCut: 12)
                    .Sized(120, 148).Anchored(Anchor.BottomLeft, 5, 5),
                Kit.Column(
                        Kit.Text(out panel.nameText, "", Theme.Text.Small),
                        HPBarInStatusPanel.Build(out panel.hpBar).High(26),
                        SPBarInStatusPanel.Build(out panel.spBar).High(16))
                    .Spaced(4).Aligned(Align.Center).Stretched(new Edges(128, 0, 16, 4)).As(out panel.gauges))
            .Sized(302, 120).Named(nameof(DungeonUnitStatusPanel));
    }

    /// <summary>
    /// Hides the emblem, which marks a seat without a member and is therefore left on by Nobody.
    /// </summary>
    public void SetIcon(Sprite sprite, string unitName) => (icon.Sprite, nameText.Text, emblem.Enabled) = (sprite, unitName, false);

    public void SetCondition(UnitCondition condition)
    {
        // Matches only when both numbers are known, for example 80 of 120.
        if (condition.Health is { Max: { } max, Current: { } current })
        {
            Alive(max, current);
        }
        else if (condition.Health.IsFull)
        {
            // Full health without both numbers is drawn as 100 of 100, which still gives a full
            // bar.
            Alive(Whole, Whole);
        }
        else
        {
            // What is left has neither both numbers nor full health, and is drawn as knocked out.
            Knockout();
        }
    }

    public void Nobody() =>
        (icon.Enabled, gauges.IsActive, window.IsActive, frame.Color) = (false, false, true, StatusBar.InactiveColor);

    /// <summary>
    /// Nothing in this class sets SP later, so the gauge stays at 0 of 100; Alive and Knockout
    /// change only whether it is active.
    /// </summary>
    protected override void OnStarted()
    {
        spBar.SetMaxValue(Whole);
        spBar.SetValue(0);
    }

    private void Alive(int maxHP, int hp)
    {
        Show(maxHP, hp, Color.White);
        hpBar.Activate();
        spBar.Activate();
    }

    private void Knockout()
    {
        Show(Whole, 0, StatusBar.InactiveColor);
        hpBar.Inactivate();
        spBar.Inactivate();
    }

    /// <summary>
    /// The shield is cleared on each call, since only health is read from a condition here.
    /// </summary>
    private void Show(int maxHP, int hp, Color color)
    {
        hpBar.SetMaxValue(maxHP);
        hpBar.SetValue(hp);
        hpBar.SetShieldHP(0);
        frame.Color = icon.Color = color;
    }
}

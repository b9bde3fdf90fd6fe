/*
 * Builds a list row with the acting unit's medal beside a column that starts with the turn's
 * description. Affected later appends its coloured lines to that same column.
 */
using Tavren.Battles;

namespace Tavren.UI;

/// <summary>One turn of the log: who did what, and under that a line for each effect.</summary>
public sealed class BattleLogTurn : Component
{
    private const float PortraitSize = 80;

    /// <summary>
    /// Assigned in Build through As, so Affected works only on a view that Build has made.
    /// </summary>
    private SceneObject lines = null!;

    public static SceneObject Build(int number, BattleOnLogic.Turn turn, out BattleLogTurn view)
    {
        var active = turn.Action.Active;
        view = new BattleLogTurn();
        var row = Kit.ListRow(
            view,
            Kit.Column(Medal.Build(active.TeamId, PortraitSize, out var face)),
            Kit.Column(Kit.Text(BattleLogText.ToDescription(number, turn), Theme.Text.Strong))
                .Spaced(0).Aligned(Align.Center).Flexible().As(out view.lines));
        // A unit without an icon leaves the face with the sprite it was built with.
        face.Sprite = active.Define.Icon is { } icon ? Sprite.At(icon) : face.Sprite;
        return row.Padded(Theme.Space.Wide, Theme.Space.Normal).Spaced(Theme.Space.Wide).Named(nameof(BattleLogTurn));
    }

    public void Affected(CombatUnit unit, ICombatUnitAffected affected)
    {
        // Chosen once for the effect, so all its messages share a colour; a result of neither
        // attack nor healing is gold.
        var color = affected switch
        {
            AttackEffect.Result => Theme.Colors.Text,
            HealEffect.Result => Theme.Colors.Health,
            _ => Theme.Colors.Gold,
        };
        foreach (var message in BattleLogText.ToMessages(unit, affected))
        {
            lines.With(Kit.Text($"- {message}").Tinted(color));
        }
    }
}

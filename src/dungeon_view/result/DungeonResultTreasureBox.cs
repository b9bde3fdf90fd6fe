using Tavren.Engine.Figures;

namespace Tavren.Dungeons;

/// <summary>A box that can be tapped until it opens.</summary>
public sealed class DungeonResultTreasureBox(Animator animator, Collider clickableCollider) : Component
{
    private const string OpenTrigger = "Open";
    private const string OpenedEvent = "TreasureBox_Opened";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    public static SceneObject Build(DungeonMap.CrateRank rank, out DungeonResultTreasureBox box)
    {
        var figure = Figure.Create(rank.FigureKey(), Detail.Close);
        var animator = new Animator(new AnimatorGraph(
            [new("Idle", figure.Model.Clip("Idle")), new("Open", figure.Model.Clip("Open"))],
            [new("Idle", "Open") { Trigger = OpenTrigger }]));
        var collider = new Collider { Center = new(0, 0.45f, 0), Size = new(1.2f, 0.9f, 0.9f) };
        box = new DungeonResultTreasureBox(animator, collider);
        return figure.Object.With(animator, collider, box).Turned(yaw: 180).Scaled(1.3f);
    }

    public Observable<Unit> ClickAsObservable() => Object.OnPointer(PointerAction.Click).AsUnitObservable();

    /// <summary>A box whose motion never reports the lid counts as open after a while, or the player could not leave.</summary>
    public Task Open()
    {
        clickableCollider.Enabled = false;
        animator.SetTrigger(OpenTrigger);
        return animator.Events.Where(name => name == OpenedEvent)
            .AsUnitObservable().Merge(Observable.Timer(Patience)).FirstAsync(DestroyToken);
    }
}

/*
 * Plays a home model's idle clip in a loop and now and then breaks it with an action clip. The
 * graph sends the idle back into itself at its end, and OnStarted watches for that step to let
 * Fidget draw a lot. A win sets the action's number and trigger, on which the graph fades to the
 * action and, at its end, back to the idle.
 */
using Tavren.Engine.Figures;

namespace Tavren.Screens.TitleHome;

/// <summary>Now and then, at the end of an idle loop, has a home model play one of its little actions.</summary>
public sealed class CharacterHome : Component
{
    private const string IDLE = "HomeIdle";
    private const string ACTION = "HomeAction";

    private readonly StandardRandom random = StandardRandom.Create();

    // Written once, so that an idle loop's lines allocate nothing of ours.
    private string[] isActionLines = [];
    private string[] actionNoLines = [];

    public int actionCount { get; init; } = 1;

    public float actionRate { get; init; } = 0.1f;

    internal static AnimatorGraph Graph(FigureModel model) => new(
        [new(IDLE, model.Clip(IDLE)), new(ACTION, model.Clip(ACTION))],
        [
            new(IDLE, ACTION) { Trigger = "action", When = animator => animator.GetInt("actionNo") == 0, FadeSeconds = 0.2f },
            new(IDLE, IDLE) { AtEnd = true, FadeSeconds = 0 },
            new(ACTION, IDLE) { AtEnd = true, FadeSeconds = 0.25f },
        ]);

    protected override void OnStarted()
    {
        var animator = Object.Require<Animator>();
        // Index 0 holds the line for False and 1 the line for True, as Fidget looks them up.
        isActionLines = [$"[Home][{animator.Object.Name}]isAction = {false}", $"[Home][{animator.Object.Name}]isAction = {true}"];
        actionNoLines = [.. Enumerable.Range(0, actionCount).Select(actionNo => $"[Home][{animator.Object.Name}]actionNo = {actionNo}")];
        animator.BindAll();
        Object.Get<Figure>()?.PaintFaces(animator.Graph.States.Select(each => each.Clip));
        // Coming back from an action gives the pair (ACTION, IDLE), which is passed over, so a
        // full idle loop lies between two actions.
        animator.StateEntered.Pairwise().Where(states => states == (IDLE, IDLE)).Subscribe(_ => Fidget(animator)).AddTo(this);
    }

    private void Fidget(Animator animator)
    {
        var isAction = random.Lottery(actionRate);
        Log.Info(isActionLines[isAction ? 1 : 0]);
        if (isAction)
        {
            // With the default count of 1 the range is 0 to 0, which gives 0, the number the
            // graph's transition asks for.
            var actionNo = random.Range(0, actionCount - 1);
            Log.Info(actionNoLines[actionNo]);
            // Set before the trigger, because the transition's condition reads the number.
            animator.SetInt("actionNo", actionNo);
            animator.SetTrigger("action");
        }
    }
}

namespace Tavren.Battles;

/// <summary>Shows a body's pop-up texts one after another.</summary>
/// <param name="seed">Seeds the shakes of its texts: the same place in the same battle shakes them the same way.</param>
internal sealed class PopUpQueue(float bodyHeight, int seed) : Component
{
    private const float Interval = 0.3f;

    /// <summary>Texts that follow each other closely each start lower, since the last has hardly risen yet.</summary>
    private const float StepDown = 0.26f;
    private const int Steps = 4;

    private static readonly Template PopUp = new(nameof(DamageText), DamageText.Build);

    private readonly Queue<PopUpText.Message> messageQueue = [];
    private readonly Random shakes = new(seed);
    private float sinceLastPopped = float.PositiveInfinity;
    private int step;

    /// <summary>A seed of a unit's place, the same in every battle.</summary>
    public static int SeedOf(CombatUnit unit) =>
        ((int)unit.TeamId * 3 + (int)unit.Position.Line) * 3 + (int)unit.Position.Column;

    public void Enqueue(PopUpText.Message message) => messageQueue.Enqueue(message);

    protected override void Update()
    {
        sinceLastPopped += Time.Delta;
        if (sinceLastPopped >= Interval && messageQueue.TryDequeue(out var message))
        {
            step = sinceLastPopped < Interval * 2 ? (step + 1) % Steps : 0;
            sinceLastPopped = 0;
            var text = PopUp.Instantiate<DamageText>(Object);
            text.Object.At(0, float.Clamp(bodyHeight * 0.85f, 1.1f, 1.5f) - step * StepDown, 0);
            text.SetMessage(message.Text, message.Type, shakes);
        }
    }
}

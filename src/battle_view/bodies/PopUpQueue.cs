namespace Tavren.Battles;

/// <summary>Shows a body's pop-up texts one after another.</summary>
internal sealed class PopUpQueue(float bodyHeight) : Component
{
    private const float Interval = 0.3f;

    /// <summary>Texts that follow each other closely each start lower, since the last has hardly risen yet.</summary>
    private const float StepDown = 0.26f;
    private const int Steps = 4;

    private static readonly Template PopUp = new(nameof(DamageText), DamageText.Build);

    private readonly Queue<PopUpText.Message> messageQueue = [];
    private float sinceLastPopped = float.PositiveInfinity;
    private int step;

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
            text.SetMessage(message.Text, message.Type);
        }
    }
}

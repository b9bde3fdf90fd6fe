using static Tavren.Battles.PopUpText;

namespace Tavren.Battles;

/// <summary>A number or a word that pops up over a unit, rises and fades.</summary>
public sealed class DamageText : Component
{
    private const int SortingOrder = 200;
    private const float UnitsPerFontSize = 18;
    private const float ShakeSeconds = 0.2f;
    private const float ShakeRandomness = 90;

    private static readonly Color CriticalDamageColor = Color.FromBytes(255, 215, 0);
    private static readonly Color HealColor = Color.FromBytes(178, 192, 57);
    private static readonly TextStyle Figures = Theme.Text.Outlined with { Italic = true, OutlineWidth = 0.12f };

    private Label label = null!;
    private Message message;
    private Random shakes = new(0);

    public static SceneObject Build()
    {
        var text = new DamageText();
        return new SceneObject(nameof(DamageText), text, WorldCanvas.Floating(SortingOrder, Kit.Text(out text.label)).Sized(1, 1));
    }

    public static void Apply(Label label, MessageType type) => (label.Color, label.Style) = type switch
    {
        // Words are set smaller than their font size says, so that neighbours' do not run together.
        MessageType.Normal => (Color.White, Theme.Text.Outlined with { Size = 3 * UnitsPerFontSize * 0.75f, OutlineWidth = 0.14f }),
        MessageType.Damage => (Color.White, Figures with { Size = 4 * UnitsPerFontSize }),
        MessageType.Heal => (HealColor, Figures with { Size = 4 * UnitsPerFontSize }),
        MessageType.CriticalDamage => (CriticalDamageColor, Figures with { Size = 5 * UnitsPerFontSize, Weight = FontWeight.Black }),
        _ => throw new InvalidOperationException($"Unknown message type. {type}"),
    };

    /// <summary>
    /// Shakes the pop-up's scale, then raises it and fades its label. The shake scales the whole canvas, so that the word is rasterised
    /// once, at its size at rest.
    /// </summary>
    /// <param name="shakes">Turns the jolts of the shake: the pop-up's own source, never the battle's.</param>
    public static Task Pop(Transform transform, Label label, bool isCritical, Random shakes)
    {
        var (strength, vibrato) = isCritical ? (0.8f, 20) : (0.5f, 10);
        return Tween.Sequence(label)
            .Append(transform.ShakeScale(ShakeSeconds, strength, vibrato, ShakeRandomness, shakes))
            .Append(transform.TweenLocalY(transform.LocalPosition.Y + 1, 1.5f))
            .Join(label.TweenAlpha(0, 1).Delayed(0.5f))
            .ToTask();
    }

    public void SetMessage(string text, MessageType type) => message = new(text, type);

    /// <param name="shakes">Where the shake's turns come from: the queue keeps one for each body, so that a battle pops up alike.</param>
    internal void SetMessage(string text, MessageType type, Random shakes) => (message, this.shakes) = (new(text, type), shakes);

    protected override void OnStarted() => Play().Forget();

    private async Task Play()
    {
        label.Text = message.Text;
        Apply(label, message.Type);
        await Pop(Transform, label, message.Type == MessageType.CriticalDamage, shakes);
        Object.Destroy();
    }
}

using System.Runtime.CompilerServices;

namespace Tavren.Battles;

/// <summary>A round button with one picture for on and another for off.</summary>
public sealed class ToggleButton(string spriteStem) : Component
{
    public readonly ReactiveProperty<bool> isOn = new(false);

    private Image image = null!;
    private Button button = null!;

    /// <param name="spriteStem">The key of both pictures, without their "_on" and "_off".</param>
    public static SceneObject Build(string spriteStem, out ToggleButton toggle, [CallerArgumentExpression(nameof(toggle))] string name = "")
    {
        toggle = new ToggleButton(spriteStem);
        return Kit.Icon(out toggle.image, size: Theme.Size.RoundButton).With(toggle).Pressable(out toggle.button, name);
    }

    public void Turn(bool on) => isOn.Value = on;

    protected override void OnStarted()
    {
        button.Clicks.Subscribe(_ => Turn(!isOn.Value)).AddTo(this);
        isOn.Subscribe(on => image.Sprite = Sprite.At($"{spriteStem}_{(on ? "on" : "off")}")).AddTo(this);
    }
}

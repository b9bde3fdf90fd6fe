namespace Tavren.UI;

/// <summary>The guide and what she says, over a shaded screen that is one button.</summary>
public sealed class GuideSpeech : Component
{
    private const float PortraitSize = 600;

    public Button guideButton = null!;
    public Label guideName = null!;
    public Label guideText = null!;

    public static SceneObject Build(out GuideSpeech speech)
    {
        speech = new GuideSpeech();
        return Kit.Stack(
                speech,
                new Image { Color = Theme.Colors.Shade.WithAlpha(0.45f) },
                Kit.Stack(
                        Kit.Icon("Portrait/guide/bust", PortraitSize).Anchored(Anchor.BottomLeft),
                        Kit.Panel(
                                Kit.Heading(out speech.guideName, "ポルカ"),
                                Kit.Paragraph(out speech.guideText, "", Theme.Text.Body with { Size = 34 }).Flexible(),
                                Kit.Stack(Kit.Icon(Icons.Down, 36).With(new ArrowAnimation(moveValue: 10))).Sized(36, 36)
                                    .Anchored(Anchor.BottomRight, -Theme.Space.Margin, Theme.Space.Wide))
                            .Padded(Theme.Space.Margin, Theme.Space.Wide).Sized(1220, 300)
                            .Anchored(Anchor.BottomRight, -Theme.Space.Margin, Theme.Space.Margin))
                    .Sized(1820, PortraitSize).Anchored(Anchor.Bottom))
            .Stretched().Pressable(out speech.guideButton).Inactive();
    }

    /// <summary>With nothing to say, she leaves.</summary>
    public void Say(string? line) => (Object.IsActive, guideText.Text) = (line is not null, line ?? "");

    protected override void OnCreated() => guideButton.Look = ControlLook.None;
}

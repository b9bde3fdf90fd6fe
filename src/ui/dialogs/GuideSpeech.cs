/*
 * Builds the guide's figure and her speech panel as one pressable stack that starts inactive. Say
 * then switches the stack on or off, picks the portrait for the mood and fades the text in.
 * Presses are not handled here: guideButton is public, for the holder of the speech to subscribe
 * to.
 */
namespace Tavren.UI;

/// <summary>How the guide looks as she speaks. Each is a framing of her figure.</summary>
public enum GuideMood
{
    Talking,
    Pleased,
    Amazed,
    Waving,
}

/// <summary>The guide and what she says, over a shaded screen that is one button.</summary>
public sealed class GuideSpeech : Component
{
    /// <summary>
    /// Also the height of the box that holds both figure and panel, so a change here resizes that
    /// box too.
    /// </summary>
    private const float PortraitSize = 700;

    public Button guideButton = null!;
    public Label guideName = null!;
    public Label guideText = null!;

    private Image portrait = null!;

    public static SceneObject Build(out GuideSpeech speech)
    {
        speech = new GuideSpeech();
        return Kit.Stack(
                speech,
                new Image { Color = Theme.Colors.Shade.WithAlpha(0.35f) },
                Kit.Picture("kit/shade").Spanning(Anchor.BottomLeft, Anchor.BottomRight).High(420),
                Kit.Stack(
                        Kit.Icon(out speech.portrait, size: PortraitSize).Anchored(Anchor.BottomLeft, -50),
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
    public void Say(string? line, GuideMood mood = GuideMood.Talking)
    {
        (Object.IsActive, guideText.Text, guideText.Alpha) = (line is not null, line ?? "", 0.2f);
        // The path is made from the enum member's name, so Pleased loads Portrait/guide/pleased.
        // Renaming a mood means renaming its picture.
        portrait.Sprite = Sprite.At($"Portrait/guide/{mood.ToString().ToLowerInvariant()}");
        // Rises from the 0.2 set above, so a new line brightens even when the stack was already
        // showing.
        guideText.TweenAlpha(1, 0.25f);
    }

    /// <summary>
    /// Relies on Pressable, the last part of Build to assign a field, having set guideButton before
    /// this runs.
    /// </summary>
    protected override void OnCreated() => guideButton.Look = ControlLook.None;
}

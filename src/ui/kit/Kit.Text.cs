using System.Runtime.CompilerServices;

namespace Tavren.UI;

public static partial class Kit
{
    /// <summary>One line, which shrinks if its room is too small.</summary>
    public static SceneObject Text(string text, TextStyle? style = null) => Text(out _, text, style);

    public static SceneObject Text(
        out Label label, string text = "", TextStyle? style = null, [CallerArgumentExpression(nameof(label))] string name = "")
    {
        label = new Label { Text = text, Style = style ?? Theme.Text.Body, TakesPointer = false };
        return new SceneObject("Text", label).For(name);
    }

    /// <summary>Text that wraps at its width and is as tall as it needs.</summary>
    public static SceneObject Paragraph(string text, TextStyle? style = null) => Paragraph(out _, text, style);

    public static SceneObject Paragraph(
        out Label label, string text = "", TextStyle? style = null, [CallerArgumentExpression(nameof(label))] string name = "")
    {
        var paragraph = Text(out label, text, style, name);
        (label.Wraps, label.VerticalAlign) = (true, Align.Start);
        return paragraph;
    }

    /// <summary>What a dialog says: a centred paragraph with room around it.</summary>
    public static SceneObject Message(string text) => Message(out _, text);

    public static SceneObject Message(out Label label, string text = "", [CallerArgumentExpression(nameof(label))] string name = "") =>
        Column(Paragraph(out label, text, name: name).Centered()).Padded(0, Theme.Space.Wide).Named("Message");

    /// <summary>The head of a section of a panel.</summary>
    public static SceneObject Heading(string text) => Heading(out _, text);

    public static SceneObject Heading(out Label label, string text = "", [CallerArgumentExpression(nameof(label))] string name = "") =>
        Row(Art("kit/heading"), Text(out label, text, Theme.Text.Heading, name)).Padded(new Edges(54, 0, 8, 2)).High(52).Named("Heading");

    /// <summary>A winged plate that announces something. It is not shown while its text is empty.</summary>
    public static SceneObject Banner(out Label label, string text = "", [CallerArgumentExpression(nameof(label))] string name = "") =>
        Row(Art("kit/banner"), Text(out label, text, Theme.Text.Title with { Size = 38 }, name), new ShownWithText(label))
            .Centered().Padded(150, 0).High(92).Named("Banner");

    /// <summary>A red mark for a count or "NEW", on its parent's upper right corner. It is not shown while its text is empty.</summary>
    public static SceneObject Badge(out Label label, string text = "", [CallerArgumentExpression(nameof(label))] string name = "") =>
        Row(Art("kit/badge"), Text(out label, text, Theme.Text.Small with { OutlineWidth = 0 }, name), new ShownWithText(label))
            .Padded(13, 0).High(40).Anchored(Anchor.TopRight, 8, 12).Named("Badge");

    /// <summary>A word on a small coloured plate, such as a rarity.</summary>
    public static SceneObject Tag(string text, Color color) => Tag(out _, color, text);

    public static SceneObject Tag(
        out Label label, Color color, string text = "", [CallerArgumentExpression(nameof(label))] string name = "") =>
        Row(Art("kit/tag"), Text(out label, text, Theme.Text.Small, name)).Tinted(color).Centered().Padded(20, 0).High(40).Named("Tag");
}

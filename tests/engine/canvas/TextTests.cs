/*
 * Checks how text is broken into lines, shrunk to a box and typed out, and the message given when
 * no usable font is found. The layout tests use TextBlock directly, without a game; typing needs
 * one, since a tween advances as the game steps.
 */
using System.Numerics;

namespace Tavren.Engine.Tests;

public class TextTests
{
    private static readonly TextStyle Style = new() { Size = 20 };

    /// <summary>
    /// Five characters of 20 fill the width of 100. A full stop may not begin a line, so the
    /// character before it moves down too; an opening bracket may not end one, and digits stay
    /// together. Where no allowed break exists, the line is cut at five.
    /// </summary>
    [Theory]
    [InlineData("あいうえおかき", "あいうえお|かき")]
    [InlineData("あいうえお。か", "あいうえ|お。か")]
    [InlineData("あいうえ。」か", "あいう|え。」か")]
    [InlineData("あいうえ「お」", "あいうえ|「お」")]
    [InlineData("あいうえ12345か", "あいうえ|12345か")]
    [InlineData("あいうえお　か", "あいうえお|か")]
    [InlineData("あ\n\nい", "あ||い")]
    [InlineData("。。。。。。。", "。。。。。|。。")]
    public void LinesBreakAsJapaneseIsSet(string text, string expected)
    {
        var block = new TextBlock(text, Style, wrapWidth: 100);

        Assert.Equal(expected, string.Join('|', block.Lines.Select(line => text.Substring(line.Start, line.Length))));
    }

    /// <summary>
    /// Ten characters on one line in 150 allow a size of 15. Wrapped in 90 by 50 they need two
    /// lines of five, which allows 18.
    /// </summary>
    [Theory]
    [InlineData(false, 200, 30, 20, 20)]
    [InlineData(false, 150, 30, 14.5f, 15.01f)]
    [InlineData(true, 100, 50, 20, 20)]
    [InlineData(true, 90, 50, 16.5f, 18.01f)]
    public void TextShrinksOnlyAsFarAsItMust(bool wraps, float width, float height, float smallest, float largest)
    {
        var block = TextBlock.Fit(new string('漢', 10), Style, Align.Start, wraps, new Vector2(width, height));

        Assert.InRange(block.Style.Size, smallest, largest);
    }

    [Fact]
    public void TextIsTypedOutByWholeCharacters()
    {
        using var game = new HeadlessGame();
        var label = new SceneObject("Line").Add<Label>();
        List<string> shown = [];

        var typing = label.TweenText("𠮷野へ", 0.5f);
        while (typing.IsActive)
        {
            game.Step();
            shown.Add(label.Text);
        }

        // The first character takes two UTF-16 units, so typing by char would show half of it as
        // an extra step.
        Assert.Equal(["", "𠮷", "𠮷野", "𠮷野へ"], shown.Distinct());
    }

    [Fact]
    public void WithoutAJapaneseFaceThePlayerIsToldWhatToInstall() =>
        Assert.Contains("fonts-mplus", Assert.Throws<StartupException>(() => Fonts.Choose([null, SkiaSharp.SKTypeface.Empty])).Message);
}

/*
 * Checks what ScreenRecord notes about drawn text: whether it fits, how far it was shrunk and
 * whether a clip cut it. Recording runs from Start to Stop around one capture, and the entries are
 * then looked up by their text, so the three texts must differ.
 */
using System.Numerics;

namespace Tavren.Engine.Tests;

public class ScreenRecordTests : CanvasTest
{
    private static readonly TextStyle Style = new() { Size = 40 };

    [Fact]
    public void TheRecordTellsTextThatFitsFromTextThatIsSqueezedOutOrCutOff()
    {
        var fits = Text("fits", "ひとこと", 400, 60);
        var squeezed = Text("squeezed", new string('漢', 40), 200, 50);
        // Ten characters of 40 need 400 units. Without shrinking they overrun the window, which is
        // 300 wide, and are clipped.
        var cut = Text("cut", "はみだしている文字列", 200, 60, shrinks: false);
        var window = Node("Window", new RectClip(), cut).Sized(300, 100);
        Show(fits, squeezed, window);

        var record = ScreenRecord.Start();
        try
        {
            // The finally block ends the recording even if the capture throws, so it does not run
            // on into another test.
            Game.Capture();
        }
        finally
        {
            ScreenRecord.Stop();
        }

        var texts = record.Drawn.Where(drawn => drawn.Text is not null).ToDictionary(drawn => drawn.Text!.Text, drawn => drawn);
        var (whole, squeezedOut, cutOff) = (texts["ひとこと"], texts[new string('漢', 40)], texts["はみだしている文字列"]);
        Assert.Equal((true, false, 40f), (whole.Text!.Fits, whole.Text.Clipped, whole.Text.Pixels));
        // Shrinking stops at 0.4, which makes 40 into 16 pixels, although the text still does not
        // fit.
        Assert.Equal((false, 0.4f), (squeezedOut.Text!.Fits, squeezedOut.Text.Shrink));
        Assert.Equal(16, squeezedOut.Text.Pixels, 0.01f);
        Assert.True(cutOff.Text!.Clipped);
        Assert.True(cutOff.Bounds.Size.X < cutOff.Text.Written.Size.X, "What the clip leaves is narrower than what was written.");
    }

    private SceneObject Text(string name, string text, float width, float height, bool shrinks = true)
    {
        var label = new Label { Text = text, Style = Style, ShrinksToFit = shrinks };
        return Node(name, label).Sized(width, height);
    }
}

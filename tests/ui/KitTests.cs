/*
 * Drives Kit's controls as a player would, with taps, drags, wheel turns and keys, and checks the
 * values they report and the texts on screen. Show builds a control under a fresh canvas, while
 * OpenControls opens the catalogued Controls page. Record has to subscribe before the input it is
 * to catch. Controls are found by the name of the variable passed as their out argument, so
 * renaming a variable means changing the lookup string too.
 */
using System.Numerics;
using R3;
using Tavren.Engine;

namespace Tavren.UI.Tests;

public class KitTests
{
    [Fact]
    public void ChoicesOfAGroupExcludeEachOtherAndACheckBoxFlips()
    {
        using var game = Show(() => Kit.Column(
            Kit.RadioGroup(Kit.Radio("低", out var low, isOn: true), Kit.Radio("高", out var high)), Kit.CheckBox("自動", out var auto)));
        // Subscribing yields the current state first, so each list starts with the value from
        // before any tap.
        var (lows, highs, autos) = (Values("low"), Values("high"), Values("auto"));

        foreach (var caption in new[] { "高", "高", "自動", "自動" })
        {
            game.Tap(caption);
        }

        // The second tap on the radio already chosen adds nothing, while the check box flips on
        // both of its taps.
        Assert.Equal([[true, false], [false, true], [false, true, false]], new[] { lows, highs, autos });

        List<bool> Values(string name) => Record(game.Find(name).Require<Toggle>().Values);
    }

    [Fact]
    public void DraggingASliderReportsEachWholeStepAndStopsAtTheEnd()
    {
        Slider volume = null!;
        using var game = Show(() => Kit.Slider(out volume, max: 10, wholeNumbers: true).Wide(648));
        volume.Value = 7;
        var values = Record(volume.Values);
        var knob = volume.Handle!.ScreenBox.Center;

        // The distance is in canvas units, so it is scaled to the screen. It takes the knob from 7
        // to 3, and each whole number on the way is reported once.
        game.Drag(knob, knob - new Vector2(240 * Canvas.ScreenScale, 0));
        Assert.Equal([7, 6, 5, 4, 3], values);

        // Further than the slider is wide, so the value has to stop at its maximum.
        game.Drag("volume", new Vector2(900, 0));
        Assert.Equal(10, volume.Value);
    }

    [Fact]
    public void ADropDownOpensOnTheScreenAndATapBesideItChangesNothing()
    {
        DropDown order = null!;
        using var game = Show(() => Kit.DropDown(out order, ["入手順", "名前順", "強さ順"]).Wide(400).Anchored(Anchor.Bottom));
        var values = Record(order.Values);

        game.Tap("order");
        // This tap meets the open list but none of its choices, so it closes the list and reports
        // no value.
        game.Tap("DropDownList");
        Assert.False(order.IsOpen);
        game.Tap("order");
        game.Tap("強さ順");

        Assert.Equal([0, 2], values);
        // Only the chosen caption is left on screen, which shows that the list has closed again.
        Assert.Equal(["強さ順"], game.Texts);
    }

    [Fact]
    public void AFieldTakesOnlyConfirmedTextUpToItsLimitAndErasesWholeCharacters()
    {
        TextField input = null!;
        using var game = Show(() => Kit.TextField(out input, "名前", characterLimit: 4).Wide(400));
        var (values, ended) = (Record(input.Values), Record(input.EditingEnded));
        // The first character takes two UTF-16 units, and the line break must not get into a
        // single-line field.
        game.Host.Clipboard = "𠮷\n田さん";

        game.Type("input", "A");
        // Text still being composed is shown but not reported, and Backspace leaves both it and
        // the confirmed A alone.
        game.Send(new InputEvent.TextComposed("ほし"));
        game.Press(Key.Backspace);
        Assert.Equal("Aほし", game.TextOf("input"));
        game.Send(new InputEvent.TextTyped("星"));
        game.Press(Key.Left);
        // Pasted between A and 星, the text has room for two more characters under the limit of 4.
        // The first two fit, the line break is dropped and さん is cut off.
        game.Press(Key.Paste);
        game.Press(Key.Left);
        // The caret now stands after the two-unit character, which has to go as a whole; removing
        // one unit would leave a broken half.
        game.Press(Key.Backspace);
        // A tap elsewhere ends the editing, so the x typed next is lost.
        game.TapAt(Vector2.One);
        game.Send(new InputEvent.TextTyped("x"));

        Assert.Equal(["", "A", "A星", "A𠮷田星", "A田星"], values);
        Assert.Equal(["A田星"], ended);
        Assert.False(game.Host.IsTakingText);
    }

    [Fact]
    public void SelectingAllLetsTheNextKeyReplaceOrEraseAFilledInText()
    {
        TextField input = null!;
        using var game = Show(() => Kit.TextField(out input, "名前").Wide(400));
        input.Text = "新米団長";

        // Typing nothing only gives the field the keyboard.
        game.Type("input", "");
        game.Press(Key.SelectAll);
        game.Send(new InputEvent.TextTyped("星"));
        Assert.Equal("星", input.Text);

        game.Press(Key.SelectAll);
        game.Press(Key.Backspace);
        Assert.Equal("", input.Text);
    }

    [Fact]
    public void AMaskedFieldNeverShowsItsTextAndLetsGoOfTheKeyboardWhenHidden()
    {
        using var game = Show(() => Kit.Column(Kit.TextField(out var first), Kit.TextField(out var secret, isMasked: true)).Wide(400));

        game.Type("first", "");
        game.Type("secret", "abc");
        Assert.Equal(["●●●"], game.Texts);
        Assert.True(game.Host.IsTakingText);

        // Hiding the field has to end text input on the host as well, or keys would still go to a
        // field nobody sees.
        game.Find("secret").IsActive = false;
        Assert.False(game.Host.IsTakingText);
    }

    [Fact]
    public void AScrollAreaCoastsAfterAFlickWithoutClickingAndMarksWhereThereIsMore()
    {
        ScrollArea area = null!;
        using var game = Show(() =>
            Kit.Scroll(out area, [.. Enumerable.Range(0, 30).Select(index => Kit.SecondaryButton($"{index}", out _))]).Sized(500, 500));
        var (positions, clicks) = (Record(area.Positions), Record(game.Find("2").Require<Button>().Clicks));
        Assert.Equal((false, true), Marks(game));
        Assert.False(game.CanTap("20"));

        // The drag starts on a button, whose click must be given up once the area scrolls. The
        // content follows for about 200 units and then coasts on by itself.
        game.Drag("2", new Vector2(0, 200));
        var released = area.Distance;
        game.StepSeconds(3);

        Assert.InRange(released, 200, 215);
        Assert.InRange(area.Distance, 350, 600);
        Assert.Equal((true, true), Marks(game));
        Assert.Empty(clicks);

        game.Wheel("Scroll", -100);
        game.StepSeconds(1);
        game.Drag("29", new Vector2(0, 300));
        game.StepSeconds(1);

        // Position runs from 1 at the top to 0 at the bottom, and a drag past the end settles
        // exactly on the range.
        Assert.Equal((1, 0, area.Range), (positions[0], positions[^1], area.Distance));
        Assert.Equal((true, false), Marks(game));
    }

    [Fact]
    public void AGridKeepsOnlyTheRowsInViewAndSaysWhenItIsEmpty()
    {
        RecyclingList list = null!;
        using var game = Show(() => Kit.List(out list, "なし").Sized(600, 500));
        var source = new GridSource<int, Label>(
            [.. Enumerable.Range(0, 3001)], new Template("Cell", () => Kit.Text("")), columns: 3, rowHeight: 100,
            (cell, item) => cell.Text = $"{item}");
        var scrolled = Record(list.Scrolled);
        list.Source = source;

        // Here position 1 is the end, the reverse of ScrollArea. The 3001 items make 1001 rows of
        // three, so the last four rows show 2991 to 3000, with 3000 alone in its row.
        list.Reload(position: 1);
        game.Step();
        Assert.Equal(Enumerable.Range(2991, 10).Select(item => $"{item}"), game.Texts);
        game.Wheel("list", 1000);
        game.StepSeconds(2);

        Assert.Equal(Enumerable.Range(0, 12).Select(item => $"{item}"), game.Texts);
        Assert.Equal((1, 0), (scrolled[0], scrolled[^1]));
        // Four rows are in view and at most six children exist, so scrolling has to reuse rows
        // instead of building one for each.
        Assert.InRange(list.Area.Content.Object.Children.Count, 5, 6);

        game.Tap("ScrollBar");
        Assert.Equal(0.5f, list.Position, 0.01f);
        game.Drag("ScrollBar", new Vector2(0, -400));
        Assert.True(game.Shows("3000"));

        source.Items = [];
        // Reloading at the old position must also work when no rows are left.
        list.Reload(list.Position);
        game.Step();
        Assert.Equal(["なし"], game.Texts);
        Assert.Equal((false, false), Marks(game));
    }

    [Fact]
    public void TheMarksOfMoreRowsLieOverNoRowWhereverTheListStands()
    {
        RecyclingList list = null!;
        using var game = Show(() => Kit.List(out list).Sized(600, 500));
        list.Source = new GridSource<int, Label>(
            [.. Enumerable.Range(0, 40)], new Template("Cell", () => Kit.Text("")), columns: 2, rowHeight: 130, (cell, item) => cell.Text = $"{item}");

        foreach (var position in new[] { 1, 0.5f, 0 })
        {
            list.Reload(position);
            game.Step(2);
            var viewport = game.Find("Viewport").Rect.ScreenBox;
            var marks = new[] { "listTopImage", "listBottomImage" }.Where(game.Has).Select(name => game.Find(name).Rect.ScreenBox).ToList();
            var rows = list.Area.Content.Object.Children.Select(row => row.Rect.ScreenBox.Intersect(viewport)).Where(box => !box.IsEmpty);

            // The check below passes on an empty list, so at least one mark has to be there first.
            Assert.NotEmpty(marks);
            Assert.All(rows, row => Assert.All(marks, mark => Assert.True(row.Intersect(mark).IsEmpty, $"a mark lies over a row at {position}")));
        }
    }

    [Fact]
    public void ADialogCoversThePageAndASpotlightLeavesOnlyItsTarget()
    {
        using var game = OpenControls();

        game.Tap("helpButton");
        game.Step();
        Assert.False(game.CanTap("買い物"));
        // Of the page only this button can be tapped, and tapping it brings up the confirmation
        // dialog, which covers the page in its turn.
        game.Tap("出発する");
        Assert.False(game.CanTap("買い物"));
        // A tap on the dialog's own box leaves it open; a tap on the layer around it closes it.
        game.Tap("Dialog/dialogRect");
        Assert.True(game.Shows("出発の確認"));
        game.Tap("Dialog/layer");
        game.Tap("買い物");

        Assert.Equal("128,000", game.TextOf("goldText"));
    }

    [Fact]
    public void TheIdleControlsPageAllocatesNothing()
    {
        using var game = OpenControls();
        (game.Host.PixelSize, game.DrawsEveryFrame) = ((640, 360), true);
        game.Hover("買い物");
        // Frames run before the measurement take up the one-time allocations of first use, which
        // would otherwise be counted.
        game.Step(20);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(20);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static HeadlessGame OpenControls()
    {
        var game = new HeadlessGame();
        // The page has to be in the catalogue before it can be opened by name.
        game.Game.Catalogue.AddMarked(typeof(Kit).Assembly);
        game.Open("Controls");
        return game;
    }

    private static HeadlessGame Show(Func<SceneObject> build)
    {
        var game = new HeadlessGame();
        Template.Build(() => new SceneObject("Canvas", new Canvas(), build()));
        // Two steps come before any input or measurement, so the controls have been laid out. The
        // caller disposes the game.
        game.Step(2);
        return game;
    }

    private static (bool Above, bool Below) Marks(HeadlessGame game) => (game.Has("listTopImage"), game.Has("listBottomImage"));

    private static List<T> Record<T>(Observable<T> stream)
    {
        List<T> values = [];
        // The subscription stays open, so the returned list keeps growing while the test goes on.
        stream.Subscribe(values.Add);
        return values;
    }
}

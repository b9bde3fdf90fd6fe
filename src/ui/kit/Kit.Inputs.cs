/*
 * Builds the kit's input widgets as trees of scene objects and hands the working control out to
 * the caller. Each builder makes the visible parts first, gives them to the control that drives
 * them, then puts both in one tree. Check boxes and radios differ only in their sprites and share
 * one builder; radios exclude each other through the group that their row carries. A drop-down is
 * given a function that builds its option panel from the control's current options and index, and
 * a click there goes back to the control. Nothing is kept here between calls.
 */
using System.Runtime.CompilerServices;
using R3;

namespace Tavren.UI;

public static partial class Kit
{
    private const float OptionHeight = 64;
    private const int MostOptionsInView = 7;

    /// <summary>
    /// The name comes from the caller's argument: "view.muteToggle" names the object "muteToggle",
    /// while a discard leaves it as "Toggle".
    /// </summary>
    public static SceneObject CheckBox(
        string text, out Toggle toggle, bool isOn = false, [CallerArgumentExpression(nameof(toggle))] string name = "") =>
        Marked("kit/check_box", "kit/check_mark", text, isOn, out toggle).For(name);

    /// <summary>One of the choices of a <see cref="RadioGroup"/>.</summary>
    public static SceneObject Radio(
        string text, out Toggle toggle, bool isOn = false, [CallerArgumentExpression(nameof(toggle))] string name = "") =>
        Marked("kit/radio", "kit/radio_mark", text, isOn, out toggle).For(name);

    /// <summary>A row of choices that exclude each other. For a grid of them, give the grid a <see cref="ToggleGroup"/>.</summary>
    public static SceneObject RadioGroup(params ReadOnlySpan<EngineObject?> choices) =>
        Row(new ToggleGroup()).With(choices).Spaced(Theme.Space.Wide).Named("RadioGroup");

    public static SceneObject Slider(
        out Slider slider,
        float min = 0,
        float max = 1,
        bool wholeNumbers = false,
        [CallerArgumentExpression(nameof(slider))] string name = "")
    {
        var (fill, knob) = (GaugeFill(out _, GaugeKind.Experience), Picture("kit/knob"));
        slider = new Slider
        {
            Fill = fill.Rect,
            Handle = knob.Rect,
            MaxValue = max,
            MinValue = min,
            WholeNumbers = wholeNumbers,
            Look = ControlLook.Still,
        };
        // The catcher takes the presses, since the track, fill and knob pictures all let them
        // through. The track is inset by 20 and its fill by 4 more, which matches the knob's 24,
        // so fill and knob span the same width.
        return Stack(
            slider,
            Catcher(),
            GaugeTrack(fill).Stretched(new Edges(20, 0)).Spanning(Anchor.Left, Anchor.Right).High(22),
            Stack(knob).Stretched(new Edges(24, 0))).High(Theme.Size.Control).Named("Slider").For(name);
    }

    public static SceneObject DropDown(
        out DropDown dropDown, IReadOnlyList<string>? options = null, [CallerArgumentExpression(nameof(dropDown))] string name = "")
    {
        var row = Row(new Image("kit/field"), Text(out var caption).Flexible(), Icon(Icons.Down, 34));
        dropDown = new DropDown(caption, OptionList) { Options = options ?? [], Look = ControlLook.Still };
        return row.With(dropDown).Padded(20, 0).High(Theme.Size.Control).Named("DropDown").For(name);
    }

    public static SceneObject TextField(
        out TextField field,
        string placeholder = "",
        int characterLimit = int.MaxValue,
        bool isMasked = false,
        [CallerArgumentExpression(nameof(field))] string name = "")
    {
        var text = Text(out var value, "", isMasked ? Theme.Text.Body with { Size = 24, LetterSpacing = 0.25f } : null)
            .Anchored(Anchor.Left);
        var hint = Text(placeholder).Tinted(Theme.Colors.Faint).Stretched();
        // The value is anchored left and not stretched, so the clip is what keeps a long entry
        // inside the field.
        var window = Stack(hint, text).Clipped().Stretched(new Edges(20, 4));
        field = new TextField(value, hint)
        {
            CharacterLimit = characterLimit,
            IsMasked = isMasked,
            CaretColor = Theme.Colors.Gold,
            Look = ControlLook.Still,
        };
        return Stack(new Image("kit/field"), field, window).High(Theme.Size.Control).Named("TextField").For(name);
    }

    /// <summary>An unseen graphic that lets the whole of a rectangle take presses.</summary>
    private static Image Catcher() => new() { Color = Color.Clear };

    private static SceneObject Marked(string boxKey, string markKey, string text, bool isOn, out Toggle toggle)
    {
        var mark = Picture(markKey).Stretched();
        toggle = new Toggle { Mark = mark, IsOn = isOn };
        // Label and box art ignore the pointer, so the catcher makes the whole row pressable, gaps
        // included.
        return Row(Catcher(), toggle, Icon(boxKey).With(mark), Text(text)).Spaced(12).High(Theme.Size.Control).Named("Toggle");
    }

    private static SceneObject OptionList(DropDown owner)
    {
        var scrolls = owner.Options.Count > MostOptionsInView;
        var options = Scroll(out var area, scrolls, [.. owner.Options.Select(Option)]);
        // Rows must touch, because the height and the scroll distance below both count in whole
        // steps of OptionHeight.
        area.Content.Object.Spaced(0).Padded(new Edges(0, 0, scrolls ? ScrollBarRoom : 0, 0));
        // Ten options give 64 * 7.5 + 72 = 552: the half row hints at more, and the 72 makes up
        // for the two mark bands that shrink the view. Three options give 192.
        options.High((OptionHeight * float.Min(owner.Options.Count, MostOptionsInView + 0.5f)) + (scrolls ? 2 * MarkRoom : 0));
        // Puts the chosen row fourth from the top: index 5 gives (5 - 3) * 64 = 128.
        area.Distance = (owner.Index - MostOptionsInView / 2) * OptionHeight;
        return Panel(options).Padded(Theme.Space.Normal + 2);

        SceneObject Option(string text, int index)
        {
            var isChosen = index == owner.Index;
            // Named comes after Pressable, which would otherwise leave the row called "button".
            var option = Row(isChosen ? new Image("kit/row") : null, Text(text).Tinted(isChosen ? Theme.Colors.Gold : Theme.Colors.Muted))
                .Padded(Theme.Space.Normal, 0).High(OptionHeight).Pressable(out var button).Named("Option");
            button.Look = ControlLook.Still with { Hovered = Color.White.Scaled(1.5f) };
            button.Clicks.Subscribe(_ => owner.Choose(index));
            return option;
        }
    }
}

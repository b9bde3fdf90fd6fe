/*
 * Keeps the confirmed text, caret and selection in EditedText, and unconfirmed text apart in
 * composition. Presses and drags reach Respond, which takes the focus through the shared
 * TextFocus; that then sends input events to Take. Changes to the text go through Publish, which
 * redraws with Show and then sets the observable value, while moves of the caret by pointer need
 * only Show. When the focus moves on, TextFocus calls EndEditing.
 */
using System.Globalization;
using System.Text;
using R3;

namespace Tavren.Engine;

/// <summary>One line of text that the player types, with an input method or without.</summary>
/// <param name="label">Shows the text. It is anchored to the left of a clipping parent, and slides to keep the caret in view.</param>
/// <param name="placeholder">Shows while there is no text.</param>
public sealed class TextField(Label label, SceneObject? placeholder = null) : Control
{
    private const char Mask = '●';
    private const float CaretWidth = 3;
    private const double BlinkSeconds = 1.06;

    private readonly EditedText edited = new();
    private readonly ReactiveProperty<string> text = new("");
    private readonly Subject<string> editingEnded = new();
    private readonly TextFocus focus = Game.Current.Service<TextFocus>();
    private readonly Image caret = Marker("Caret", label);
    private readonly Image highlight = Marker("Highlight", label);
    private string composition = "";
    private double lastChange;

    public string Text
    {
        get => text.Value;
        set
        {
            edited.Reset(value);
            Publish();
        }
    }

    /// <summary>The most characters that the player can enter.</summary>
    public int CharacterLimit { get; set; } = int.MaxValue;

    /// <summary>Which characters the player can enter; by default, all but control characters.</summary>
    public Func<Rune, bool>? Accepts { get; set; }

    /// <summary>Whether each character shows as a dot.</summary>
    public bool IsMasked
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    public Color CaretColor { get; set; } = Color.White;

    public bool IsEditing => focus.Field == this;

    /// <summary>The present text, then each change. Text that the input method has not confirmed is no part of it.</summary>
    public Observable<string> Values => text;

    /// <summary>The text, each time the player presses Enter or leaves the field.</summary>
    public Observable<string> EditingEnded => editingEnded;

    public override PointerAction Handles => base.Handles | PointerAction.Drag;

    /// <summary>
    /// TextFocus has already changed its Field by now, so IsEditing is false and Show slides the
    /// text back to its start. Any unconfirmed text is dropped.
    /// </summary>
    internal void EndEditing()
    {
        composition = "";
        edited.MoveTo(Text.Length);
        Show();
        editingEnded.OnNext(Text);
    }

    internal void Take(InputEvent input)
    {
        switch (input)
        {
            case InputEvent.TextComposed composed:
                composition = composed.Text;
                break;
            case InputEvent.TextTyped typed:
                composition = "";
                edited.Insert(typed.Text, CharacterLimit, Accepts);
                break;
            // While text is being composed, keys fall through to the default case, so that
            // Backspace, say, leaves the confirmed text alone.
            case InputEvent.KeyPressed pressed when composition.Length == 0:
                Press(pressed.Key);
                break;
            default:
                return;
        }

        Publish();
    }

    protected override void Respond(PointerEvent pointer)
    {
        // A click is left out because the press before it has placed the caret, and handling it
        // would collapse a selection just made by dragging.
        if (pointer.Action != PointerAction.Click && composition.Length == 0)
        {
            var x = label.Rect.ScreenToLocal(pointer.Position).X - label.Rect.Box.Min.X;
            // Only boundaries between text elements are candidates. With widths of 0, 10 and 20
            // and a press at 13, the distances are 13, 3 and 7, so the second boundary wins.
            var nearest = StringInfo.ParseCombiningCharacters(Text).Append(Text.Length)
                .MinBy(index => float.Abs(WidthOf(Text[..index]) - x));
            focus.MoveTo(this);
            edited.MoveTo(nearest, selecting: pointer.Action == PointerAction.Drag);
            Show();
        }
    }

    protected internal override void Update()
    {
        base.Update();
        // Take does not check Interactable, so the field has to give up the focus itself to stop
        // the typing.
        if (IsEditing && !Interactable)
        {
            focus.MoveTo(null);
        }

        // Lit for the first 55% of each period, about 0.58 seconds, counted from the last Show, so
        // the caret is visible right after each edit.
        caret.Color = IsEditing && (Time.Real.Seconds - lastChange) / BlinkSeconds % 1 < 0.55 ? CaretColor : Color.Clear;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (IsEditing)
        {
            focus.MoveTo(null);
        }
    }

    private static Image Marker(string name, Label label)
    {
        var image = new Image { Color = Color.Clear, TakesPointer = false };
        // As children of the label, the marks slide along with the text.
        label.Object.With(new SceneObject(name, image).Anchored(Anchor.Left));
        return image;
    }

    private void Press(Key key)
    {
        switch (key)
        {
            case Key.Backspace or Key.Delete:
                edited.Erase(key == Key.Backspace ? edited.BeforeCaret : edited.AfterCaret);
                break;
            case Key.Left or Key.Right:
                edited.MoveTo(key == Key.Left ? edited.BeforeCaret : edited.AfterCaret);
                break;
            case Key.Home or Key.End:
                edited.MoveTo(key == Key.Home ? 0 : Text.Length);
                break;
            case Key.SelectAll:
                // Puts the anchor at 0 first, as the next move keeps it.
                edited.MoveTo(0);
                edited.MoveTo(Text.Length, selecting: true);
                break;
            case Key.Paste:
                edited.Insert(Game.Current.Host.Clipboard, CharacterLimit, Accepts);
                break;
            case Key.Enter or Key.Escape:
                focus.MoveTo(null);
                break;
        }
    }

    private void Publish()
    {
        Show();
        // Set after Show, so that subscribers find the label up to date. A mere caret move leaves
        // the text equal and notifies no one.
        text.Value = edited.Text;
    }

    /// <summary>
    /// One dot per text element, not per char. Widths are measured on this form too, so the caret
    /// lines up with the dots.
    /// </summary>
    private string Shown(string part) => IsMasked ? new string(Mask, new StringInfo(part).LengthInTextElements) : part;

    private float WidthOf(string part) => TextBlock.Measure(Shown(part), label.Style);

    private void Show()
    {
        var (before, isComposing) = (edited.Text[..edited.Caret], composition.Length > 0);
        label.Text = Shown(before + composition + edited.Text[edited.Caret..]);
        placeholder?.IsActive = label.Text.Length == 0;
        lastChange = Time.Real.Seconds;

        // The same mark underlines unconfirmed text and covers a selection.
        var (caretX, height) = (WidthOf(before + composition), label.Style.Size * 1.2f);
        var otherX = WidthOf(isComposing ? before : edited.Text[..edited.Anchor]);
        caret.Object.Sized(CaretWidth, height).Anchored(Anchor.Left, caretX);
        highlight.Object.Sized(float.Abs(caretX - otherX), isComposing ? CaretWidth : height)
            .Anchored(Anchor.Left, float.Min(caretX, otherX), isComposing ? -height / 2 : 0);
        highlight.Color = CaretColor.WithAlpha(isComposing ? 1 : 0.3f);

        var slide = 0f;
        if (IsEditing)
        {
            var window = label.Object.Parent!.Rect.Size.X - CaretWidth;
            var farthest = float.Max(TextBlock.Measure(label.Text, label.Style) - window, 0);
            // Keeps the old slide unless the caret would leave the window. With a window of 97,
            // text 150 wide and the caret at 120, a slide of 0 becomes 23; moving the caret back
            // to 10 then makes it 10. The limit, here 53, leaves no gap after the end of the text.
            slide = float.Clamp(float.Min(float.Max(-label.Rect.AnchoredPosition.X, caretX - window), caretX), 0, farthest);
        }

        label.Transform.SetLocalX(-slide);
    }
}

using R3;

namespace Tavren.Engine;

/// <summary>Sends the keyboard to the one text field that is being edited. A press anywhere else ends the editing.</summary>
internal sealed class TextFocus
{
    public TextFocus() => Game.Current.Own(Input.Events.Subscribe(Route));

    public TextField? Field { get; private set; }

    public void MoveTo(TextField? next)
    {
        if (next == Field)
        {
            return;
        }

        (var previous, Field) = (Field, next);
        if (previous is not null)
        {
            Game.Current.Host.EndTextInput();
            previous.EndEditing();
        }

        if (next?.Rect.ScreenBox is { } box)
        {
            Game.Current.Host.BeginTextInput(box.Min, box.Size);
        }
    }

    private void Route(InputEvent input)
    {
        if (input is InputEvent.PointerPressed press && Field is not null
            && PointerRouter.Current.Pick(press.Position)?.IsWithin(Field.Object) != true)
        {
            MoveTo(null);
        }

        Field?.Take(input);
    }
}

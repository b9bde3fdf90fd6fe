/*
 * A click builds the list inside a clear blocker stretched over the canvas, which closes it when
 * clicked itself. An entry calls Choose, which closes the list and then sets Index, and that
 * updates the caption before Values. The blocker field doubles as the open state.
 */
using R3;

namespace Tavren.Engine;

/// <summary>One choice from a list that opens over everything else on the canvas.</summary>
/// <param name="caption">Shows the chosen option.</param>
/// <param name="buildList">Builds the open list, with a height, from the options; its entries call <see cref="Choose"/>.</param>
public sealed class DropDown(Label caption, Func<DropDown, SceneObject> buildList) : Control
{
    private readonly ReactiveProperty<int> index = new();
    private SceneObject? blocker;

    public IReadOnlyList<string> Options
    {
        get;
        // The right side is read first, so the old index is set again under the new options: index
        // 4 with three options becomes 2.
        set => (field, Index) = (value, Index);
    } = [];

    public int Index
    {
        get => index.Value;
        set
        {
            var clamped = int.Clamp(value, 0, int.Max(Options.Count - 1, 0));
            caption.Text = Options.ElementAtOrDefault(clamped) ?? "";
            index.Value = clamped;
        }
    }

    /// <summary>The present index, then each change.</summary>
    public Observable<int> Values => index;

    public bool IsOpen => blocker is not null;

    public void Choose(int option)
    {
        Close();
        Index = option;
    }

    protected override void Respond(PointerEvent pointer)
    {
        if (pointer.Action == PointerAction.Click && Options.Count > 0 && !IsOpen)
        {
            Open();
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    private void Open()
    {
        var list = Template.Build(() => buildList(this));
        blocker = new SceneObject("DropDownList", new Image { Color = Color.Clear }, list).Stretched();
        blocker.SetParent(Rect.Canvas!.Object);
        blocker.OnPointer(PointerAction.Click).Where(click => click.IsDirect).Subscribe(_ => Close());

        var (room, onScreen) = (blocker.Rect, Rect.ScreenBox);
        var own = new Box(room.ScreenToLocal(onScreen.Min), room.ScreenToLocal(onScreen.Max));
        var height = list.Wide(own.Size.X).Rect.Size.Y;
        // Opens below if the list fits, else above, but no higher than the room's top. With the
        // room from -500 to 500, the control from -450 to -400 and a height of 200, -650 is too
        // low, so the top is -200.
        var top = own.Min.Y - height >= room.Box.Min.Y ? own.Min.Y : float.Min(own.Max.Y + height, room.Box.Max.Y);
        list.Anchored(Anchor.Center, own.Center.X, top - height / 2);
    }

    private void Close()
    {
        blocker?.Inactive().Destroy();
        blocker = null;
    }
}

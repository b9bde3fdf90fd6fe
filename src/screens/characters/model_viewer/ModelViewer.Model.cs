using Tavren.Characters;
using Tavren.UI;

namespace Tavren.Screens.Characters;

public sealed partial class ModelViewer
{
    private const int FACES = 8;

    /// <summary>Puts up a model with its own drags, motion, part and face buttons; disposing the result takes them all away.</summary>
    private CompositeDisposable SetModel(CharacterMaster master)
    {
        var owned = new CompositeDisposable();
        Mode = TouchMode.CameraPosition;
        FaceFront();
        var puppet = Puppet = Puppet.For(master).Instantiate<Puppet>(Object);
        Face(targetAngles[0]);
        Disposable.Create(() => puppet.Object.Inactive().Destroy()).AddTo(owned);
        Drags(puppet).AddTo(owned);

        IDisposable? motion = null;
        Disposable.Create(() => motion?.Dispose()).AddTo(owned);
        Buttons(view.motionsPanel, puppet.MotionNames().Select(name => (name, (Action)(() =>
        {
            motion?.Dispose();
            motion = MotionShowing.Play(puppet, master, name);
        }))), owned);

        var battle = (mainCamera.Transform.Position, mainCamera.Transform.Rotation, mainCamera.OrthographicSize);
        view.battleAngleButton.Clicks.Subscribe(_ =>
        {
            (mainCamera.Transform.Position, mainCamera.Transform.Rotation, mainCamera.OrthographicSize) = battle;
            puppet.Transform.Position = Vector3.Zero;
        }).AddTo(owned);

        var switches = puppet.Figure.Switches.ToList();
        Buttons(view.partsButtonsContainer, puppet.parts.Select((part, index) => (PartLabel(switches[index]), (Action)part.Toggle)), owned,
            relabel: index => PartLabel(switches[index]));
        SetScrollButtons("Eye", puppet.eyeScroll, view.eyeScrolls, owned);
        SetScrollButtons("Mouth", puppet.mouthScroll, view.mouthScrolls, owned);
        view.scrollButtonsSwitch.Interactable = puppet.eyeScroll is not null || puppet.mouthScroll is not null;
        return owned;
    }

    /// <summary>A drag on the floor moves the camera or turns the model, by the mode as the drag begins.</summary>
    private IDisposable Drags(Puppet puppet)
    {
        (DragSource.Pointer Source, DragTarget Target)? drag = null;
        return view.dragArea.OnPointer(PointerAction.AnyDrag).Subscribe(pointer =>
        {
            if (pointer.Action == PointerAction.BeginDrag)
            {
                drag = (DragSource.ForPointer(pointer), Mode switch
                {
                    TouchMode.CameraPosition => DragTarget.ForCameraPosition(mainCamera),
                    TouchMode.TargetAngle => DragTarget.ForTargetAngle(puppet),
                    _ => throw new InvalidOperationException($"No drag moves anything in the mode {Mode}."),
                });
            }
            else if (drag is var (source, target))
            {
                source.Follow(pointer);
                target.Move(source.Diff());
                drag = source.IsEnd ? null : drag;
            }
        });
    }

    private static string PartLabel(SceneObject part) => $"({(part.IsActive ? "ON" : "OFF")}) {part.Name}";

    /// <summary>Eight buttons, each of which holds one of a face's eyes or mouths; none for a model without a face.</summary>
    private static void SetScrollButtons(string prefix, ITextureScrollable? scroller, SceneObject container, CompositeDisposable owned) =>
        Buttons(container, scroller is null ? [] : Enumerable.Range(0, FACES).Select(index => ($"{prefix}{index + 1}", (Action)(() => scroller.ScrollTo(index)))), owned);

    /// <summary>Replaces a container's buttons with one for each label.</summary>
    private static void Buttons(
        SceneObject container, IEnumerable<(string Label, Action Click)> buttons, CompositeDisposable owned, Func<int, string>? relabel = null)
    {
        foreach (var old in container.Children.ToList())
        {
            old.Inactive().Destroy();
        }

        foreach (var (index, (label, click)) in buttons.Index())
        {
            container.With(Kit.SmallButton(label, out var button, name: $"{label}Button"));
            button.Clicks.Subscribe(_ =>
            {
                click();
                if (relabel is not null)
                {
                    button.Caption.Text = relabel(index);
                }
            }).AddTo(owned);
        }
    }
}

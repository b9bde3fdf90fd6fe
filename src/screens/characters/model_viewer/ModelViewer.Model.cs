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

        var battle = ExportSettings(mainCamera);
        view.battleAngleButton.Clicks.Subscribe(_ => battle.ApplyTo(mainCamera, puppet.Object)).AddTo(owned);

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

    /// <summary>The camera's pose and zoom as they are now, to go back to.</summary>
    public static CameraSettings ExportSettings(Camera camera) => new()
    {
        position = camera.Transform.Position,
        eulerAngels = camera.Transform.EulerAngles,
        orthographicSize = camera.OrthographicSize,
    };

    /// <summary>Takes away every button under a container.</summary>
    public static void ClearButtons(SceneObject container)
    {
        foreach (var button in container.Children.Where(child => child.Get<Button>() is not null).ToList())
        {
            button.Inactive().Destroy();
        }
    }

    /// <summary>Replaces a container's buttons with one for each label.</summary>
    private static void Buttons(
        SceneObject container, IEnumerable<(string Label, Action Click)> buttons, CompositeDisposable owned, Func<int, string>? relabel = null)
    {
        ClearButtons(container);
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

    /// <summary>A camera's pose and zoom, kept to be put back.</summary>
    public sealed class CameraSettings
    {
        public Vector3 position;
        public Vector3 eulerAngels;
        public float orthographicSize;

        /// <summary>Puts the camera back as it was, and the model back at the middle of the floor.</summary>
        public void ApplyTo(Camera camera, SceneObject model)
        {
            (camera.Transform.Position, camera.Transform.EulerAngles, camera.OrthographicSize) = (position, eulerAngels, orthographicSize);
            model.Transform.Position = Vector3.Zero;
        }
    }
}

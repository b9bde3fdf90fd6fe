/*
 * Drives the model viewer screen, joining the view's controls, the state kept in ModelViewer, and
 * the camera and floor of the 3D stage. Bind wires time and navigation at once, then waits for the
 * stage's Shown. The first showing runs BindStage, which wires the camera, colour and model
 * controls and puts up a model; a later showing disposes that model and builds it again. SetModel
 * returns a disposable that owns the figure and the clicks of its buttons, and it must be disposed
 * before the next model goes up. Changes of colour and time scale pass through ModelViewer's
 * values, whose watchers update the controls.
 */
using Tavren.Characters;
using Tavren.Engine.Figures;
using Tavren.Masters;

namespace Tavren.Screens.Characters;

/// <summary>
/// Shows one character's figure to look at closely: turned, zoomed, moved, animated, its parts switched and its faces changed,
/// under a time scale that can be slowed or stopped. The camera, the time and the floor carry over to the next model picked.
/// </summary>
public sealed class UIModelViewerPresenter(CharacterMaster master) : UIPresenter<UIModelViewerView>("UIBase/UIModelViewer", UIGroup.MainScene)
{
    private const int FACES = 8;

    private readonly ModelViewer viewer = new();
    private readonly UIModelViewer3DPresenter stage = new();
    private readonly IReadOnlyList<CharacterMaster> selectableModels = GameController.Instance.CharacterMasterDao.List;
    /// <summary>
    /// Null until the stage is first shown, which is how the Shown handler tells the first showing
    /// from a later one.
    /// </summary>
    private IDisposable? model;
    private bool isGhost;
    /// <summary>
    /// The camera's pose and size at the first showing. The zoom and position resets and the return
    /// from the ghost camera read it.
    /// </summary>
    private (Vector3 Position, Quaternion Rotation, float Size) home;
    /// <summary>
    /// Where a drag started: the camera's position, or the model's yaw in X when the drag turns the
    /// model. It is null between drags, so a Drag without a BeginDrag does nothing.
    /// </summary>
    private Vector3? dragOrigin;
    private CharacterMaster shownMaster = master;

    public ModelViewer Viewer => viewer;

    /// <summary>The model now shown.</summary>
    public Figure? Figure { get; private set; }

    private Camera Camera => stage.view.mainCamera;

    public override void OnRevisible() => Controller.SetVisibleBottomNavigation(false);

    protected override void Bind()
    {
        Controller.SetVisibleBottomNavigation(false);
        Stack.Replace([stage], []);
        Watch(viewer.timeScale, scale =>
        {
            Time.Scale = scale;
            view.timeScaleText.Text = $"x{scale:N2}";
            // A scale beyond the slider's ends, 0 and 2, shows in the text alone. The slider's
            // values feed back into timeScale below, so it is given only what it can hold.
            if (scale >= view.timeSlider.MinValue && scale <= view.timeSlider.MaxValue)
            {
                view.timeSlider.Value = scale;
            }
        });
        Watch(view.timeSlider.Values, value => viewer.timeScale.Value = value);
        OnTap(view.timeScaleResetButton, viewer.ResetTimeScale);
        OnTap(view.pauseButton, () =>
        {
            viewer.TogglePause();
            view.pauseButton.Caption.Text = viewer.IsPaused ? "再開" : "一時停止";
            // IsPaused is read after the toggle, so the caption names what the next tap does, and
            // the slider and reset button take no input while time is paused.
            view.timeScaleResetButton.Interactable = view.timeSlider.Interactable = !viewer.IsPaused;
        });
        // Time.Scale is static and would outlast this screen, so time left slow or stopped returns
        // to 1 along with the root's disposal.
        Disposable.Create(() => Time.Scale = 1).AddTo(root);
        OnTap(view.backButton, () =>
        {
            Stack.Remove(stage);
            Stack.Remove(this);
        });
        // Shown is a Subject and replays nothing, so this sees only the showings that come after
        // it subscribes.
        Watch(stage.Shown, _ =>
        {
            if (model is null)
            {
                BindStage();
            }
            else
            {
                model.Dispose();
                model = SetModel(shownMaster);
            }

            // Every showing lays a new floor object, so the floor is looked up through the stage
            // each time and never kept here.
            stage.Floor.Material.Color = viewer.bgColor.Value;
        });
        view.AnimateIn();
    }

    /// <summary>What needs the stage: the camera, the floor and the model.</summary>
    private void BindStage()
    {
        // Turning the wheel away from the player widens the view; a list under the pointer keeps the wheel to itself.
        Watch(Input.Events.OfType<InputEvent, InputEvent.WheelTurned>()
            .Where(wheel => PointerRouter.HandlerOf(PointerRouter.Current.Pick(wheel.Position), PointerAction.Wheel) is null),
            wheel => Zoom(ModelViewer.WHEEL_ZOOM * wheel.Amount.Y));
        Watch(viewer.bgColor, ShowColor);
        Channel(view.bgColorRedSlider, view.bgColorRedField, (color, value) => ModelViewer.NewColor(color, r: _ => value));
        Channel(view.bgColorGreenSlider, view.bgColorGreenField, (color, value) => ModelViewer.NewColor(color, g: _ => value));
        Channel(view.bgColorBlueSlider, view.bgColorBlueField, (color, value) => ModelViewer.NewColor(color, b: _ => value));
        OnTap(view.bgColorWhiteButton, () => viewer.bgColor.Value = Color.White);
        OnTap(view.bgColorGrayButton, () => viewer.bgColor.Value = new Color(0.5f, 0.5f, 0.5f));
        view.scrollButtonsContainer.IsActive = false;
        OnTap(view.scrollButtonsSwitch, () => view.scrollButtonsContainer.IsActive = !view.scrollButtonsContainer.IsActive);
        view.modelSelector.Options = ["---モデル変更---", .. selectableModels.Select(each => each.CharacterName)];
        // Taken once, before the controls below are wired; taken again on a later showing, it
        // would record wherever the player had left the camera.
        home = (Camera.Object.Transform.Position, Camera.Object.Transform.Rotation, Camera.OrthographicSize);
        OnTap(view.zoomResetButton, () => Camera.OrthographicSize = home.Size);
        OnTap(view.cameraResetButton, () => Camera.Object.Transform.Position = home.Position);
        OnTap(view.ghostSyncButton, SwitchCamera);
        model = SetModel(shownMaster);
        // Option 0 is the heading, so it is skipped and the rest are shifted by one: index 3 picks
        // selectableModels[2].
        Watch(view.modelSelector.Values.Where(index => index > 0), index =>
        {
            model?.Dispose();
            model = SetModel(selectableModels[index - 1]);
        });
        OnTap(view.leftTurnButton, () => Face(viewer.Turn(-1)));
        OnTap(view.rightTurnButton, () => Face(viewer.Turn(1)));
        OnTap(view.freeTurnButton, () =>
        {
            viewer.SwitchMode();
            view.freeTurnButton.Caption.Style = view.freeTurnButton.Caption.Style with
            {
                Weight = viewer.Mode == ModelViewer.TouchMode.TargetAngle ? FontWeight.Black : FontWeight.Medium,
            };
        });
        Watch(view.dragArea.OnPointer(PointerAction.AnyDrag), Drag);
    }

    private void Zoom(float by) => Camera.OrthographicSize = ModelViewer.Zoomed(Camera.OrthographicSize, by);

    /// <summary>
    /// Sets the yaw and keeps the other two angles; without a figure it does nothing.
    /// </summary>
    private void Face(float yaw)
    {
        if (Figure is { } shown)
        {
            var angles = shown.Object.Transform.EulerAngles;
            shown.Object.Transform.EulerAngles = angles with { Y = yaw };
        }
    }

    /// <summary>
    /// Going back to the normal camera returns it to home, not to where the player had moved it.
    /// OrthographicSize is left alone, so the zoom survives the round trip. The caption names the
    /// camera that the next tap brings.
    /// </summary>
    private void SwitchCamera()
    {
        isGhost = !isGhost;
        var (position, rotation) = isGhost ? (UIModelViewer3DView.GHOST.Position, UIModelViewer3DView.GHOST.Rotation) : (home.Position, home.Rotation);
        (Camera.Object.Transform.Position, Camera.Object.Transform.Rotation) = (position, rotation);
        (Camera.IsOrthographic, Camera.FieldOfView) = (!isGhost, UIModelViewer3DView.GHOST.FieldOfView);
        view.ghostSyncButton.Caption.Text = isGhost ? "通常カメラに切り替え" : "撮影カメラに切り替え";
    }

    /// <summary>
    /// Runs on changes of bgColor and also when a field's text is refused. Sliders get the channels
    /// unscaled, while fields get them as FieldText writes them.
    /// </summary>
    private void ShowColor(Color color)
    {
        (view.bgColorRedSlider.Value, view.bgColorGreenSlider.Value, view.bgColorBlueSlider.Value) = (color.R, color.G, color.B);
        view.bgColorRedField.Text = ModelViewer.FieldText(color.R);
        view.bgColorGreenField.Text = ModelViewer.FieldText(color.G);
        view.bgColorBlueField.Text = ModelViewer.FieldText(color.B);
        stage.Floor.Material.Color = color;
    }

    /// <summary>A slider or a field that sets one channel; a field's text that is no number is ignored.</summary>
    private void Channel(Slider slider, TextField field, Func<Color, float, Color> set)
    {
        Watch(slider.Values, value => viewer.bgColor.Value = set(viewer.bgColor.Value, value));
        Watch(field.EditingEnded, text =>
        {
            if (ModelViewer.ToFloat(text) is { } number)
            {
                // Fields count to 255 and colours to 1: 51 becomes 0.2, and 300 becomes about
                // 1.18, which is held at 1.
                viewer.bgColor.Value = set(viewer.bgColor.Value, float.Clamp(number / 255, 0, 1));
            }
            else
            {
                // The colour has not changed, so its watcher has nothing to show; this call puts
                // the held number back over the refused text.
                ShowColor(viewer.bgColor.Value);
            }
        });
    }

    private void Drag(PointerEvent pointer)
    {
        if (pointer.Action == PointerAction.BeginDrag)
        {
            dragOrigin = viewer.Mode == ModelViewer.TouchMode.CameraPosition ? Camera.Object.Transform.Position : new Vector3(Yaw(), 0, 0);
        }
        else if (pointer.Action == PointerAction.Drag && dragOrigin is { } origin)
        {
            // Measured from the press, not from the last event, so each step is worked out afresh
            // from the origin and no error adds up.
            var moved = pointer.Position - pointer.PressPosition;
            if (viewer.Mode == ModelViewer.TouchMode.CameraPosition)
            {
                Camera.Object.Transform.Position = ModelViewer.CameraAfter(origin, moved);
            }
            else
            {
                Face(ModelViewer.YawAfter(origin.X, moved));
            }
        }
        else if (pointer.Action == PointerAction.EndDrag)
        {
            dragOrigin = null;
        }
    }

    private float Yaw() => Figure?.Object.Transform.EulerAngles.Y ?? 0;

    /// <summary>Puts up a model with its own motion, part and face buttons; disposing the result takes them all away.</summary>
    private CompositeDisposable SetModel(CharacterMaster shown)
    {
        // Remembered so that a later showing of the stage puts up this model and not the one the
        // screen was opened with.
        shownMaster = shown;
        // Collects the figure's removal and the click subscriptions. The button objects stay in
        // their containers until Buttons next clears them.
        var owned = new CompositeDisposable();
        viewer.Mode = ModelViewer.TouchMode.CameraPosition;
        viewer.FaceFront();
        var figure = Figure = Figure.Create(shown.Body, Detail.Close);
        var animator = new Animator(figure.Model.AllMotions());
        stage.Root.With(figure.Object.With(animator));
        Face(ModelViewer.targetAngles[0]);
        Disposable.Create(() => figure.Object.Inactive().Destroy()).AddTo(owned);
        // The camera as it stands when this model goes up, which may differ from home: after
        // zooming out and picking another model, the battle button returns to the zoomed-out size.
        var battle = (Camera.Object.Transform.Position, Camera.Object.Transform.Rotation, Camera.OrthographicSize);
        Buttons(view.motionsPanel, figure.Model.MotionNames.Select(name => (name, (Action)(() => animator.Play(name)))), owned);
        // A fixed list, so that a button's index finds the same part again when its label is
        // renewed.
        var parts = figure.Switches.ToList();
        Buttons(view.partsButtonsContainer, parts.Select(part => (PartLabel(part), (Action)new SwitchableParts(part).Toggle)), owned, relabel: index => PartLabel(parts[index]));
        // Eye1 to Eye8 hold the values 0 to 7. A model without a face passes an empty list, which
        // still clears the last model's buttons.
        Buttons(view.eyeScrolls, figure.Model.HasFace ? Enumerable.Range(0, FACES).Select(index => ($"Eye{index + 1}", (Action)(() => figure.HeldEyes = (Eyes)index))) : [], owned);
        Buttons(view.mouthScrolls, figure.Model.HasFace ? Enumerable.Range(0, FACES).Select(index => ($"Mouth{index + 1}", (Action)(() => figure.HeldMouth = (Mouth)index))) : [], owned);
        view.scrollButtonsSwitch.Interactable = figure.Model.HasFace;
        view.battleAngleButton.Clicks.Subscribe(_ =>
        {
            (Camera.Object.Transform.Position, Camera.Object.Transform.Rotation, Camera.OrthographicSize) = battle;
            figure.Object.Transform.Position = Vector3.Zero;
        }).AddTo(owned);
        return owned;
    }

    private static string PartLabel(SceneObject part) => $"({(part.IsActive ? "ON" : "OFF")}) {part.Name}";

    /// <summary>Replaces a container's buttons with one for each label.</summary>
    private static void Buttons(
        SceneObject container, IEnumerable<(string Label, Action Click)> buttons, CompositeDisposable owned, Func<int, string>? relabel = null)
    {
        // Copied first, since destroying a child can change the collection being walked.
        foreach (var old in container.Children.ToList())
        {
            old.Inactive().Destroy();
        }

        foreach (var (index, (label, click)) in buttons.Index())
        {
            container.With(Kit.SmallButton(label, out var button, name: $"{label}Button"));
            button.Clicks.Subscribe(_ =>
            {
                // The click comes before the relabel, because the label reads the state that the
                // click has just changed.
                click();
                if (relabel is not null)
                {
                    button.Caption.Text = relabel(index);
                }
            }).AddTo(owned);
        }
    }
}

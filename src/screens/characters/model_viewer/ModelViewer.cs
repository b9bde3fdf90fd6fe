using System.Globalization;
using Tavren.Characters;
using Tavren.Screens.TitleHome;

namespace Tavren.Screens.Characters;

/// <summary>
/// The root of the model viewer's scene, in which one character's model is looked at closely: turned, zoomed, moved, animated with
/// its skills' effects, its parts switched and its faces changed, under a time scale that can be slowed or stopped. The camera, the
/// time and the floor carry over to the next model picked.
/// </summary>
public sealed partial class ModelViewer : Component
{
    public const float MIN_ZOOM = 0.1f;
    public const float MAX_ZOOM = 5;
    public const float WHEEL_ZOOM = 0.1f;

    /// <summary>The four facings that the turn buttons step through.</summary>
    public static readonly float[] targetAngles = [90, 180, 270, 0];

    public Camera mainCamera = null!;
    public UIModelViewerView view = null!;

    /// <summary>The floor, which is the whole background.</summary>
    public List<QuadRenderer> floors = [];

    /// <summary>The character shown first; the opener sets it before the scene starts.</summary>
    public CharacterMaster? model;

    /// <summary>The home scene to show again on leaving; the opener sets it.</summary>
    public Home? home;

    public IReadOnlyList<CharacterMaster> selectableModels = [];

    private float? pausedAt;
    private int facing;
    private IDisposable? shown;
    private bool isGhost;
    private (Vector3 Position, Quaternion Rotation, float Size) start;

    /// <summary>What a drag on the floor does.</summary>
    public enum TouchMode
    {
        CameraPosition,
        TargetAngle,
    }

    public ReactiveProperty<float> timeScale { get; } = new(1);

    public ReactiveProperty<Color> bgColor { get; } = new(Color.White);

    public TouchMode Mode { get; set; }

    public bool IsPaused => pausedAt is not null;

    /// <summary>The model now shown.</summary>
    public Puppet? Puppet { get; private set; }

    /// <summary>Back to 1, unless time is paused.</summary>
    public void ResetTimeScale()
    {
        if (!IsPaused)
        {
            timeScale.Value = 1;
        }
    }

    /// <summary>Stops time, or starts it again at the scale it had.</summary>
    public void TogglePause()
    {
        if (pausedAt is { } scale)
        {
            (timeScale.Value, pausedAt) = (scale, null);
        }
        else
        {
            (pausedAt, timeScale.Value) = (timeScale.Value, 0);
        }
    }

    public static float Zoomed(float size, float by) => float.Clamp(size + by, MIN_ZOOM, MAX_ZOOM);

    /// <summary>A new model faces the camera; each turn steps a quarter round, wrapping.</summary>
    public void FaceFront() => facing = 0;

    public float Turn(int by)
    {
        facing = (facing + by + targetAngles.Length) % targetAngles.Length;
        return targetAngles[facing];
    }

    public void SwitchMode() => Mode = (TouchMode)(((int)Mode + 1) % 2);

    /// <summary>A colour with some channels changed, always opaque.</summary>
    public static Color NewColor(Color old, Func<float, float>? r = null, Func<float, float>? g = null, Func<float, float>? b = null) =>
        new((r ?? (value => value))(old.R), (g ?? (value => value))(old.G), (b ?? (value => value))(old.B), 1);

    public static float? ToFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>A channel from 0 to 1 as the fields show it, from 0 to 255.</summary>
    public static string FieldText(float channel) => $"{int.Clamp((int)(channel * 255), 0, 255)}";

    protected override void OnStarted()
    {
        BindTime();
        BindCamera();
        BindFloor();
        view.scrollButtonsContainer.IsActive = false;
        view.scrollButtonsSwitch.Clicks.Subscribe(_ => view.scrollButtonsContainer.IsActive = !view.scrollButtonsContainer.IsActive).AddTo(this);
        view.backButton.Clicks.Subscribe(_ => Leave()).AddTo(this);
        view.modelSelector.Options = ["---モデル変更---", .. selectableModels.Select(each => each.CharacterName)];
        shown = SetModel(model ?? selectableModels[0]);
        view.modelSelector.Values.Where(index => index > 0).Subscribe(index =>
        {
            shown?.Dispose();
            shown = SetModel(selectableModels[index - 1]);
        }).AddTo(this);
        view.leftTurnButton.Clicks.Subscribe(_ => Face(Turn(-1))).AddTo(this);
        view.rightTurnButton.Clicks.Subscribe(_ => Face(Turn(1))).AddTo(this);
        view.freeTurnButton.Clicks.Subscribe(_ =>
        {
            SwitchMode();
            view.freeTurnButton.Caption.Style = view.freeTurnButton.Caption.Style with
            {
                Weight = Mode == TouchMode.TargetAngle ? FontWeight.Black : FontWeight.Medium,
            };
        }).AddTo(this);
    }

    protected override void OnDestroyed() => Time.Scale = 1;

    private void BindTime()
    {
        timeScale.Subscribe(scale =>
        {
            Time.Scale = scale;
            view.timeScaleText.Text = $"x{scale:N2}";
            if (scale >= view.timeSlider.MinValue && scale <= view.timeSlider.MaxValue)
            {
                view.timeSlider.Value = scale;
            }
        }).AddTo(this);
        view.timeSlider.Values.Subscribe(value => timeScale.Value = value).AddTo(this);
        view.timeScaleResetButton.Clicks.Subscribe(_ => ResetTimeScale()).AddTo(this);
        view.pauseButton.Clicks.Subscribe(_ =>
        {
            TogglePause();
            view.pauseButton.Caption.Text = IsPaused ? "再開" : "一時停止";
            view.timeScaleResetButton.Interactable = view.timeSlider.Interactable = !IsPaused;
        }).AddTo(this);
    }

    private void BindCamera()
    {
        // Turning the wheel away from the player widens the view; a list under the pointer keeps the wheel to itself.
        Input.Events.OfType<InputEvent, InputEvent.WheelTurned>()
            .Where(wheel => PointerRouter.HandlerOf(PointerRouter.Current.Pick(wheel.Position), PointerAction.Wheel) is null)
            .Subscribe(wheel => mainCamera.OrthographicSize = Zoomed(mainCamera.OrthographicSize, WHEEL_ZOOM * wheel.Amount.Y)).AddTo(this);
        start = (mainCamera.Transform.Position, mainCamera.Transform.Rotation, mainCamera.OrthographicSize);
        view.zoomResetButton.Clicks.Subscribe(_ => mainCamera.OrthographicSize = start.Size).AddTo(this);
        view.cameraResetButton.Clicks.Subscribe(_ => mainCamera.Transform.Position = start.Position).AddTo(this);
        view.ghostSyncButton.Clicks.Subscribe(_ => SwitchCamera()).AddTo(this);
    }

    private void SwitchCamera()
    {
        isGhost = !isGhost;
        var (position, rotation) = isGhost ? (GHOST.Position, GHOST.Rotation) : (start.Position, start.Rotation);
        (mainCamera.Transform.Position, mainCamera.Transform.Rotation) = (position, rotation);
        (mainCamera.IsOrthographic, mainCamera.FieldOfView) = (!isGhost, GHOST.FieldOfView);
        view.ghostSyncButton.Caption.Text = isGhost ? "通常カメラに切り替え" : "撮影カメラに切り替え";
    }

    private void BindFloor()
    {
        bgColor.Subscribe(ShowColor).AddTo(this);
        Channel(view.bgColorRedSlider, view.bgColorRedField, (color, value) => NewColor(color, r: _ => value));
        Channel(view.bgColorGreenSlider, view.bgColorGreenField, (color, value) => NewColor(color, g: _ => value));
        Channel(view.bgColorBlueSlider, view.bgColorBlueField, (color, value) => NewColor(color, b: _ => value));
        view.bgColorWhiteButton.Clicks.Subscribe(_ => bgColor.Value = Color.White).AddTo(this);
        view.bgColorGrayButton.Clicks.Subscribe(_ => bgColor.Value = new Color(0.5f, 0.5f, 0.5f)).AddTo(this);
    }

    private void ShowColor(Color color)
    {
        (view.bgColorRedSlider.Value, view.bgColorGreenSlider.Value, view.bgColorBlueSlider.Value) = (color.R, color.G, color.B);
        view.bgColorRedField.Text = FieldText(color.R);
        view.bgColorGreenField.Text = FieldText(color.G);
        view.bgColorBlueField.Text = FieldText(color.B);
        foreach (var floor in floors)
        {
            floor.Material.Color = color;
        }
    }

    /// <summary>A slider or a field that sets one channel; a field's text that is no number is ignored.</summary>
    private void Channel(Slider slider, TextField field, Func<Color, float, Color> set)
    {
        slider.Values.Subscribe(value => bgColor.Value = set(bgColor.Value, value)).AddTo(this);
        field.EditingEnded.Subscribe(text =>
        {
            if (ToFloat(text) is { } number)
            {
                bgColor.Value = set(bgColor.Value, float.Clamp(number / 255, 0, 1));
            }
            else
            {
                ShowColor(bgColor.Value);
            }
        }).AddTo(this);
    }

    private void Face(float yaw)
    {
        if (Puppet is { } puppet)
        {
            puppet.Transform.EulerAngles = puppet.Transform.EulerAngles with { Y = yaw };
        }
    }

    /// <summary>Unloads the viewer, and shows home as it was.</summary>
    private void Leave()
    {
        Scenes.Unload(Object.Scene).Forget();
        if (home is not null)
        {
            Scenes.Active = home.Object.Scene;
            home.Enable();
        }
        else
        {
            Scenes.Load(Home.SCENE).Forget();
        }
    }
}

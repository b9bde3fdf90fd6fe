using Tavren.Engine.Figures;

namespace Tavren.Battles;

/// <summary>Something that can keep a unit in view.</summary>
public interface IBattleCamera
{
    FocusContext Focus(SceneObject target);
}

/// <summary>The orthographic camera of a battle, which zooms in on a unit and pans along with it.</summary>
public sealed partial class BattleCamera : Component, IBattleCamera
{
    public float zoomRate = 1.1f;
    public float zoomSpeed = 1;

    private readonly float composedSize;
    private SceneObject? focusTarget;
    private Vector3 focusPosition;
    private Tween? focusTween;

    /// <summary>Takes the camera's pose and size as they are now for its own.</summary>
    public BattleCamera(Camera camera)
    {
        (MainCamera, composedSize) = (camera, camera.OrthographicSize);
        (BasePosition, BaseAngles) = (camera.Transform.LocalPosition, camera.Transform.LocalEulerAngles);
    }

    public enum State
    {
        Normal,
        Suspending,
        FocusOn,
    }

    public Camera MainCamera { get; }

    public State Current { get; private set; }

    public Vector3 BasePosition { get; }

    /// <summary>The angles as authored, whatever the opening is doing to the camera.</summary>
    public Vector3 BaseAngles { get; }

    private float BaseSize => CameraSizeFitter.Fitted(composedSize);

    /// <summary>The camera at a stage's view, inside a rig that can be shaken without disturbing a pan.</summary>
    public static SceneObject Build(StageView view, out BattleCamera battleCamera)
    {
        var camera = new SceneObject("Camera").Add(new Camera());
        view.ApplyTo(camera);
        battleCamera = camera.Object.Add(new BattleCamera(camera) { zoomRate = 1.15f, zoomSpeed = 0.5f });
        return new SceneObject("CameraRig", camera);
    }

    public FocusContext Focus(SceneObject target)
    {
        (focusTarget, focusPosition, Current) = (target, target.Transform.Position, State.FocusOn);
        focusTween?.Kill();
        focusTween = TweenSize(BaseSize / zoomRate);
        return new FocusContext(Unfocus, Suspend, Resume);
    }

    public void Unfocus()
    {
        if (Current != State.Normal)
        {
            focusTween?.Kill();
            focusTween = Tween.Sequence(this)
                .Append(TweenSize(BaseSize))
                .Join(Transform.TweenLocalPosition(BasePosition, zoomSpeed))
                .OnComplete(() => (Current, focusTarget) = (State.Normal, null));
        }
    }

    public void Suspend() => Current = Current == State.FocusOn ? State.Suspending : Current;

    public void Resume() => Current = Current == State.Suspending ? State.FocusOn : Current;

    public Task Shake(float seconds, float strength, int vibrato) =>
        (Object.Parent ?? Object).Transform.Shake(seconds, strength, vibrato).ToTask();

    protected override void OnStarted() => Screen.Resized.Prepend(Unit.Default).Subscribe(_ => ResetView()).AddTo(this);

    protected override void Update()
    {
        if (Current == State.FocusOn && focusTarget is { IsDestroyed: false })
        {
            var distance = float.Abs(focusPosition.X - Transform.LocalPosition.X);
            Transform.SetLocalX(BasePosition.X + (distance == 0 ? 0 : (focusTarget.Transform.Position.X - focusPosition.X) / distance));
        }
    }

    private void ResetView() => (shift, Transform.LocalPosition, MainCamera.OrthographicSize) = (default, BasePosition, BaseSize);

    private Tween TweenSize(float size) =>
        Tween.To(this, () => MainCamera.OrthographicSize, value => MainCamera.OrthographicSize = value, size, zoomSpeed);
}

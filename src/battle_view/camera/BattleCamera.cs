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
    private const float RotationShakeSeconds = 0.1f;
    private const float RotationShakeDegrees = 90;
    private const int RotationShakeVibrato = 10;

    public float zoomRate = 1.1f;
    public float zoomSpeed = 1;

    /// <summary>A backdrop on the canvas, which grows with the zoom and slides against a pan.</summary>
    public Image? bgImage;

    /// <summary>
    /// A backdrop's own camera, which slides with a pan as far as its size makes it seem to, but keeps its size while the field zooms.
    /// Its place is taken in the rig, so that it shakes with the battle camera.
    /// </summary>
    public Camera? bgCamera;

    /// <summary>The size as the view was composed, before it is fitted to the window.</summary>
    private readonly float orgSize;
    private readonly Vector3 orgPosision;
    private Vector2 bgOrigin;
    private Vector3 bgCameraOrigin;
    private float bgCameraOriginOrthographicSize;

    /// <summary>How far the backdrop's camera slides for each unit that the battle camera pans, as the two sizes stood at the start.</summary>
    private float bgCameraPanRate;
    private SceneObject? focusTarget;
    private Vector3 focusPosition;
    private Tween? focusTween;

    /// <summary>Takes the camera's pose and size as they are now for its own.</summary>
    public BattleCamera(Camera camera)
    {
        (MainCamera, orgSize) = (camera, camera.OrthographicSize);
        (orgPosision, BaseAngles) = (camera.Transform.LocalPosition, camera.Transform.LocalEulerAngles);
    }

    public enum State
    {
        Normal,
        Suspending,
        FocusOn,
    }

    public Camera MainCamera { get; }

    public State Current { get; private set; }

    public Vector3 BasePosition => orgPosision;

    /// <summary>The angles as authored, whatever the opening is doing to the camera.</summary>
    public Vector3 BaseAngles { get; }

    private float BaseSize => CameraSizeFitter.Fitted(orgSize);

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
        var zoom = TweenSize(BaseSize / zoomRate);
        focusTween = bgImage is null ? zoom : Tween.Sequence(this).Append(zoom).Join(bgImage.Transform.TweenScale(zoomRate, zoomSpeed));
        return new FocusContext(Unfocus, Suspend, Resume);
    }

    public void Unfocus()
    {
        if (Current != State.Normal)
        {
            focusTween?.Kill();
            var back = Tween.Sequence(this).Append(TweenSize(BaseSize)).Join(Transform.TweenLocalPosition(BasePosition, zoomSpeed));
            focusTween = (bgImage is null ? back : back.Join(bgImage.Transform.TweenScale(1, zoomSpeed)))
                .OnComplete(() => (Current, focusTarget) = (State.Normal, null));
        }
    }

    public void Suspend() => Current = Current == State.FocusOn ? State.Suspending : Current;

    public void Resume() => Current = Current == State.Suspending ? State.FocusOn : Current;

    public Task Shake(float seconds, float strength, int vibrato) =>
        (Object.Parent ?? Object).Transform.Shake(seconds, strength, vibrato).ToTask();

    /// <summary>
    /// Jolts the camera's turn, where the display's shakes jolt its place, dying away over a tenth of a second. Each swing turns the
    /// other way about an axis that strays at random by up to a right angle. No battle asks for it.
    /// </summary>
    public Task Shake()
    {
        var angle = Random.Shared.NextSingle() * float.Tau;
        var axes = new Vector3[RotationShakeVibrato];
        for (var swing = 0; swing < axes.Length; swing++)
        {
            axes[swing] = new(float.Cos(angle), float.Sin(angle), 0);
            angle += float.Pi + (Random.Shared.NextSingle() - 0.5f) * float.Pi / 2;
        }

        var applied = Quaternion.Identity;
        return Tween.Progress(Object, Turn, RotationShakeSeconds).Eased(Ease.Linear).ToTask();

        // The turn is added to the camera's and taken back, so that the shake can overlap a move.
        void Turn(float progress)
        {
            var at = progress * RotationShakeVibrato;
            var swing = int.Min((int)at, RotationShakeVibrato - 1);
            var turn = Rotations.FromEuler(axes[swing] * (RotationShakeDegrees * (1 - progress) * float.Abs(float.SinPi(at))));
            Transform.LocalRotation = Transform.LocalRotation * Quaternion.Inverse(applied) * turn;
            applied = turn;
        }
    }

    protected override void OnStarted()
    {
        (bgOrigin, bgCameraOrigin) = (bgImage?.Rect.AnchoredPosition ?? default, bgCamera?.Transform.LocalPosition ?? default);
        bgCameraOriginOrthographicSize = bgCamera?.OrthographicSize ?? 0;

        // Both sizes are fitted to the window again on a resize, in step, so the rate of the start holds.
        bgCameraPanRate = bgCamera is null ? 0 : BaseSize / bgCameraOriginOrthographicSize;
        Screen.Resized.Prepend(Unit.Default).Subscribe(_ => ResetView()).AddTo(this);
    }

    protected override void Update()
    {
        if (Current == State.FocusOn && focusTarget is { IsDestroyed: false })
        {
            var distance = float.Abs(focusPosition.X - Transform.LocalPosition.X);
            var diff = distance == 0 ? 0 : (focusTarget.Transform.Position.X - focusPosition.X) / distance;
            Transform.SetLocalX(BasePosition.X + diff);
            Follow(diff);
        }
    }

    /// <summary>The backdrop slides the other way, and its camera as far as the two sizes make the same shift.</summary>
    private void Follow(float diff)
    {
        if (bgImage is not null)
        {
            bgImage.Rect.AnchoredPosition = bgOrigin with { X = bgOrigin.X - diff };
        }

        if (bgCamera is not null)
        {
            bgCamera.Transform.LocalPosition = bgCameraOrigin with { X = bgCameraOrigin.X + diff * bgCameraPanRate };
        }
    }

    private void ResetView() => (shift, Transform.LocalPosition, MainCamera.OrthographicSize) = (default, BasePosition, BaseSize);

    private Tween TweenSize(float size) =>
        Tween.To(this, () => MainCamera.OrthographicSize, value => MainCamera.OrthographicSize = value, size, zoomSpeed);
}

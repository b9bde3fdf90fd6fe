namespace Tavren.Engine;

/// <summary>
/// Lets the pointer reach the colliders that its object's camera sees: by itself when the camera draws on the screen, and as the
/// <see cref="TextureImage.Picker"/> of the image that shows it otherwise.
/// </summary>
public sealed class CameraPicker : Component, IPointerPicker
{
    private readonly ScreenPicker onScreen;

    public CameraPicker() => onScreen = new ScreenPicker(this);

    private Camera Camera => field ??= Object.Require<Camera>();

    public SceneObject? Pick(Vector2 viewportPoint) =>
        IsRunning ? Colliders.Current.Cast(Camera.ViewportToRay(viewportPoint), Object.Scene)?.Collider.Object : null;

    protected override void OnEnabled() => PointerRouter.Current.Pickers.Add(onScreen);

    protected override void OnDisabled() => PointerRouter.Current.Pickers.Remove(onScreen);

    private sealed class ScreenPicker(CameraPicker owner) : IPointerPicker
    {
        public SceneObject? Pick(Vector2 viewportPoint) => owner.Camera is { Target: null, IsRunning: true } ? owner.Pick(viewportPoint) : null;
    }
}

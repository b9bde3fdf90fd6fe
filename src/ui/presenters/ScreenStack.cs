using Lumo;

namespace Tavren.UI;

/// <summary>Gives a scene its stack of screens.</summary>
public static class ScreenStack
{
    /// <summary>The canvas's child under which each screen has its layer.</summary>
    public const string LayersName = "UILayers";

    /// <summary>The canvas that carries the stack. 3D screens go under <paramref name="view3D"/>.</summary>
    public static SceneObject Canvas(SceneObject view3D)
    {
        var (raycaster, layers) = (new CanvasRaycaster(), new SceneObject(LayersName).Stretched());
        return new SceneObject(UIController.CanvasName, raycaster, new Canvas(), layers, new UIController([raycaster], layers, view3D));
    }

    /// <summary>Installs the game's hooks, and opens the two overlays and then a scene's first screens.</summary>
    public static void Start(params IEnumerable<UIBase> screens)
    {
        var stack = UIController.instance;
        stack.Implement(new TemplateLoader(), new Sounder(), new FadeCreator());
        stack.AddFront(new UIDebugPresenter());
        stack.AddFront(new UISystemPresenter());
        foreach (var screen in screens)
        {
            stack.AddFront(screen);
        }
    }
}

using System.Collections;

namespace Tavren.Prototypes;

/// <summary>
/// The black curtain between slides. Each fade-out puts up a new overlay above everything; the fade-in that follows takes it down
/// again, and the slideshow counts as changing until a fade time after that.
/// </summary>
public sealed class TutorialMockFade : Component
{
    public const int SORTING_ORDER = 9999;

    public float fadeTime = 0.3f;
    public bool fading;
    public SceneObject? fadeObj;
    public RectLayout? rectTransform;
    public Canvas? canvas;
    public FadeGroup? canvasGroup;
    public Image? fadeImg;

    public bool IsFading() => fading;

    public void Init()
    {
        fading = false;
        (canvas, canvasGroup, fadeImg) = (new Canvas { SortingOrder = SORTING_ORDER }, new FadeGroup(), new Image { Color = Color.Black });
        fadeObj = new SceneObject("Fade", canvas, canvasGroup, fadeImg).Stretched();
        fadeObj.SetParent(Object);
        rectTransform = fadeImg.Rect;
    }

    public void FadeOut()
    {
        Init();
        fading = true;
        canvasGroup!.Alpha = 0;
        canvasGroup.TweenAlpha(1, fadeTime);
    }

    public void FadeIn()
    {
        canvasGroup!.TweenAlpha(0, fadeTime);
        var destroyer = new DestroyObject();
        fadeObj!.Add(destroyer);
        destroyer.Destroy(fadeObj, fadeTime);
        StartRoutine(Fading());
    }

    public IEnumerator Fading()
    {
        yield return Wait.Seconds(fadeTime);
        fading = false;
    }
}

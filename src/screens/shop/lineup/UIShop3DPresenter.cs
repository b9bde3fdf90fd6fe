/*
 * Puts the store and its keeper behind the shop and plays the keeper's motions. ShowBackground
 * replaces the model both when the backdrop becomes active and when the front screen changes, so a
 * reference to an earlier model must not be kept. Thank plays on whichever model stands at that
 * moment.
 */
using Tavren.Engine.Figures;

namespace Tavren.Screens.Shop;

/// <summary>The shop's backdrop: the inside of the store, and its keeper.</summary>
public sealed class UIShop3DPresenter() : BackdropPresenter<Component>(TEMPLATE)
{
    private const string TEMPLATE = "UIBase/UIShop3D";
    private const string MODEL = "ch000_shop";
    private const string STAGE = "stages/shop";
    private const string IDLE = "Idle";
    private const string GREETING = "Greeting";
    private const string THANKS = "Thanks";

    private SceneObject? model;

    public override void OnActive() => ShowBackground();

    public override void OnSwitchFrontUI(string uiName) => ShowBackground();

    public void Thank()
    {
        // Before the first ShowBackground there is no model, and the call then does nothing.
        if (model is { IsDestroyed: false })
        {
            model.GetInDescendants<Animator>()?.Play(THANKS, fadeSeconds: 0.2f);
        }
    }

    [Template(TEMPLATE)]
    internal static SceneObject Build() => new("UIShop3D", StageCamera.Build(STAGE));

    [Template(MODEL)]
    internal static SceneObject BuildModel()
    {
        var keeper = Figure.Create("guide", Detail.Close);
        // Greeting and thanks each fade back to idle when they end. Idle has no transition of its
        // own, so it lasts until Play is called.
        var motions = new AnimatorGraph(
            [new(GREETING, keeper.Model.Clip(GREETING)), new(IDLE, keeper.Model.Clip(IDLE)), new(THANKS, keeper.Model.Clip(THANKS))],
            [new(GREETING, IDLE) { AtEnd = true, FadeSeconds = 0.25f }, new(THANKS, IDLE) { AtEnd = true, FadeSeconds = 0.25f }]);
        return new(MODEL, keeper.Object.With(new Animator(motions)).At(-0.04f, 0, 0).Turned(yaw: 162), Figure.Create(STAGE).Object);
    }

    /// <summary>The shop hides whatever its backdrop shows when it comes in front, so the store is put up anew after that.</summary>
    private void ShowBackground()
    {
        // The old store is hidden and destroyed before the new one is made, so that the two do not
        // show together.
        model?.Inactive().Destroy();
        model = Template.At(MODEL).Instantiate(root);
    }
}

using Tavren.Engine.Figures;

namespace Tavren.Screens.TitleHome;

/// <summary>The home screen's backdrop: the player's chosen three, standing in the plaza.</summary>
public sealed class UIHome3DPresenter(HomeViewModel viewModel) : BackdropPresenter<Component>(TEMPLATE, showsHomeBackground: true)
{
    private const string TEMPLATE = "UIBase/UIHome3D";
    private const float MODEL_SCALE = 1.2f;

    private static readonly (float X, float Yaw)[] places = [(-2, 160), (0, 180), (2, 200)];

    private readonly SceneObject?[] models = new SceneObject?[places.Length];

    [Template(TEMPLATE)]
    internal static SceneObject Build() => new("UIHome3D", StageCamera.Build(Home.STAGE));

    protected override void Bind() => Watch(viewModel.HomeConfigProperty, config =>
    {
        for (var slot = 0; slot < models.Length; slot++)
        {
            SetModel(slot, config);
        }
    });

    /// <summary>Puts the slot's last model away, unseen until the backdrop goes, and stands its character there anew.</summary>
    private void SetModel(int slot, HomeConfigData config)
    {
        models[slot]?.Inactive();
        models[slot] = config.GetCharacter(slot) is { } character
            ? HomeModel.Create(character.Master, isAtEase: config.Motions[slot] == 0, Detail.Near)
                .At(places[slot].X, 0, 0).Turned(yaw: places[slot].Yaw).Scaled(MODEL_SCALE)
            : null;
        root.With(models[slot]);
    }
}

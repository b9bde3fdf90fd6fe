/*
 * Keeps a 3D figure in step with the view model's character. Each value the property publishes
 * reaches Show, which replaces the figure, and OnSwitchFrontUI triggers the same path by setting
 * the current id again.
 */
using Tavren.Characters;
using Tavren.Screens.TitleHome;

namespace Tavren.Screens.Characters;

/// <summary>The living figure of the character that the detail screen shows, over the star-dust sky.</summary>
public sealed class UICharacterDetail3DPresenter(CharacterDetailViewModel viewModel)
    : BackdropPresenter<UICharacterDetail3DView>("UIBase/UICharacterDetail3D")
{
    private SceneObject? _characterObj;

    public override void OnActive() => ShowBackgroundPanel();

    public override void OnSwitchFrontUI(string uiName)
    {
        ShowBackgroundPanel();
        viewModel.SetCurrent(viewModel.CharacterDataProperty.CurrentValue.Id);
    }

    protected override void Bind() => Watch(viewModel.CharacterDataProperty, Show);

    private void Show(CharacterData character)
    {
        // The previous figure goes first, so two never share the stand; an id of 0 then leaves it
        // empty.
        _characterObj?.Inactive().Destroy();
        _characterObj = null;
        if (character.Id != 0)
        {
            _characterObj = HomeModel.Create(character.Master).At(UICharacterDetail3DView.STAND).Turned(yaw: 200);
            root.With(_characterObj);
        }
    }
}

/*
 * Connects the shared formation backdrop to the dungeon's view model: the party shown, the
 * selection, the changes and the reloads all go through that one object, which the preparation
 * screen hands over and also watches. A change made on the 3D stage thus reaches the party summary
 * as well.
 */
using Tavren.Characters;
using Tavren.Dungeons;

namespace Tavren.Screens.Dungeon;

/// <summary>The dungeon party on the ground where the floor's battles are fought.</summary>
public sealed class UIDungeonSetup3DPresenter(DungeonSetupViewModel viewModel)
    : FormationBackdropPresenter<UIDungeonMatchPresenter>(TEMPLATE, StageOf(viewModel.MapOptions), EventMessage.DungeonSetupSpotParty)
{
    private const string TEMPLATE = "UIBase/UIDungeonSetup3D";

    protected override ReadOnlyReactiveProperty<PartyData> Party => viewModel.PartyProperty;

    [Template(TEMPLATE)]
    internal static SceneObject Build() => UIParty3DView.Build("UIDungeonSetup3D");

    protected override void Bind()
    {
        // Off during the tutorial step in which the preparation screen also gives the view model
        // its own way of delivering a formation.
        inputEnabled = Controller.PlayerManager.PlayerData.TutorialProgress != TutorialProgress.FirstCompanion;
        base.Bind();
    }

    /// <summary>
    /// The position must be set first, since GetCharacter takes no argument and answers for the
    /// current one.
    /// </summary>
    protected override CharacterData? Select(PartyPosition position)
    {
        viewModel.SetCurrentPosition(position);
        return viewModel.GetCharacter();
    }

    protected override Task SetCharacter(int id) => viewModel.SetCharacter(id);

    protected override Task Reload() => viewModel.Reload();

    /// <summary>
    /// Static because it runs among the base constructor's arguments. Any battle scene other than
    /// DungeonBattle1 gets the cavern.
    /// </summary>
    private static string StageOf(DungeonMap.IOptions floor) =>
        floor.Code.ToBattleSceneType() == DungeonBattleSceneType.DungeonBattle1
            ? Battles.BattleScenes.ForestStage
            : Battles.BattleScenes.CavernStage;
}

/*
 * Ties the formation backdrop to the match screen's view model: the party shown, the character
 * selected and the changes made go through that one model, so both screens work on the same party.
 */
using Tavren.Battles;
using Tavren.Characters;

namespace Tavren.Screens.Arena;

/// <summary>The arena party in the ring. While a match is under way, the match screen's curtain keeps presses from its cells.</summary>
public sealed class UIArenaSetup3DPresenter(ArenaSetupViewModel viewModel)
    : FormationBackdropPresenter<UIArenaMatchPresenter>(TEMPLATE, BattleScenes.ArenaStage, EventMessage.ArenaSetupSpotParty)
{
    private const string TEMPLATE = "UIBase/UIArenaSetup3D";

    protected override ReadOnlyReactiveProperty<PartyData> Party => viewModel.PartyProperty;

    public override void OnActive()
    {
        // States ordered after DungeonDone send no message.
        if (Controller.TutorialState <= TutorialState.DungeonDone)
        {
            Controller.MessageBus.OnNext(EventMessage.ArenaSetupSpotPartyShowed);
        }
    }

    [Template(TEMPLATE)]
    internal static SceneObject Build() => UIParty3DView.Build("UIArenaSetup3D");

    protected override void Bind()
    {
        // Input starts off at the SecondCompanion step and comes on with the message below. Both
        // are set up before the base class binds.
        inputEnabled = Controller.PlayerManager.PlayerData.TutorialProgress != TutorialProgress.SecondCompanion;
        OnMessage(EventMessage.ArenaTutorialCompleted, () => inputEnabled = true);
        base.Bind();
    }

    protected override CharacterData? Select(PartyPosition position)
    {
        // The position goes first, because GetCharacter takes no argument and answers for the
        // current one.
        viewModel.SetCurrentPosition(position);
        return viewModel.GetCharacter();
    }

    protected override Task SetCharacter(int id) => viewModel.SetCharacter(id);

    protected override Task Reload()
    {
        viewModel.ReloadParty();
        return Task.CompletedTask;
    }
}

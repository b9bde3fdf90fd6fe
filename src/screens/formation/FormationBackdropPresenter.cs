using Tavren.Battles;
using Tavren.Characters;
using Tavren.Screens.Characters;

namespace Tavren.Screens;

/// <summary>The party behind a match screen. A press on a cell opens the picker for it, and this backdrop leaves.</summary>
/// <param name="stageKey">The stage on which the party will fight.</param>
/// <param name="spotMessage">The tutorial's request to pick for the front centre.</param>
public abstract class FormationBackdropPresenter<TMatchScreen>(string templatePath, string stageKey, EventMessage spotMessage)
    : BackdropPresenter<UIParty3DView>(templatePath)
{
    protected bool inputEnabled = true;

    protected abstract ReadOnlyReactiveProperty<PartyData> Party { get; }

    public override void OnSwitchFrontUI(string uiName) => Reload().Detach();

    protected override void Bind()
    {
        Watch(Party, party => view.DeployField(stageKey, FieldOf(party)));
        Watch(Input.Events.OfType<InputEvent, InputEvent.PointerPressed>().Select(press => press.Position).Where(ReachesBoard), point =>
        {
            if (view.CellAt(point) is { } cell)
            {
                Edit(cell.ToPartyPosition());
            }
        });
        OnMessage(spotMessage, () => Edit(PartyPosition.FC));
    }

    /// <summary>Makes a cell the one being edited, and says who stands there.</summary>
    protected abstract CharacterData? Select(PartyPosition position);

    protected abstract Task SetCharacter(int id);

    /// <summary>Must publish the party again, which is what puts the board back once the match screen has hidden it.</summary>
    protected abstract Task Reload();

    private static Battlefield FieldOf(PartyData party)
    {
        var field = new Battlefield(StandardRandom.Create());
        foreach (var (position, unit) in party.UnitSetups())
        {
            field.Deploy(TeamId.Blue, position, unit, EngageContext.Plain);
        }

        return field;
    }

    /// <summary>A press that no control, lock or dialog takes ends on the cover of a layer behind the match screen.</summary>
    private bool ReachesBoard(Vector2 point) =>
        inputEnabled
        && root.IsActiveInHierarchy
        && Stack.GetFrontUINameInGroup(UIGroup.MainScene) == typeof(TMatchScreen).Name
        && Stack.GetUINumInGroup(UIGroup.Scene) + Stack.GetUINumInGroup(UIGroup.Dialog) == 0
        && PointerRouter.Current.Pick(point) is { Name: UIController.LayerTouchOffName, Parent: { } layer }
        && layer.Name != typeof(TMatchScreen).Name;

    private void Edit(PartyPosition position)
    {
        var (character, party) = (Select(position), Party.CurrentValue);
        if (character is null && party.GetCharacter3() is not null)
        {
            ToastUtil.Toast("これ以上編成できません。");
            return;
        }

        Stack.Remove(this);
        Stack.AddFront(new UIPartySelectPresenter(id => SetCharacter(id).Detach(), party.Units, character?.Id ?? 0));
    }
}

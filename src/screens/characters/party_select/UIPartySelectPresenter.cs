using Tavren.Characters;

namespace Tavren.Screens.Characters;

/// <summary>The character picker of every party and slot editor. Its back button calls nothing back.</summary>
/// <param name="callbackAction">Gets the picked id, or 0 when the character already in the edited place was picked.</param>
/// <param name="units">The ids in the party or set of slots.</param>
/// <param name="targetId">Who is in the edited place; 0 for nobody.</param>
public sealed class UIPartySelectPresenter(Action<int> callbackAction, IReadOnlyList<int> units, int targetId)
    : UIPresenter<UIPartySelectView>("UIBase/UIPartySelect", UIGroup.Scene)
{
    private IReadOnlyList<SelectableCellViewData<CharacterData>> _data = [];
    private bool hasAnswered;

    /// <summary>Raised as it leaves, with or without a pick.</summary>
    public event Action? Closed;

    public override void OnRevisible() => Controller.SetVisibleBottomNavigation(false);

    protected override void Bind()
    {
        Controller.SoundManager.Play(Bgm.Home);
        Controller.SetVisibleBottomNavigation(false);
        _data = [.. Controller.PlayerManager.GetCharacterList()
            .Select(character =>
                new UIPartySelectCellViewData<CharacterData>(character, units.Contains(character.Id), character.Id == targetId))
            .OrderByDescending(entry => (entry.IsTarget, entry.IsUnit))];
        var cell = new Template("Cell", UIPartySelect_RowCellView.Build);
        view.scroller.Source = new SelectableGridSource<CharacterData>(
            cell, CharacterCell.COLUMNS, CharacterCell.ROW_HEIGHT, tapped => Pick(_data[tapped.DataIndex].Data.Id))
        { Entries = _data };
        view.scroller.Reload();
        OnTap(view.backButton, () => Answer(null));
        view.AnimateIn();
        if (_data is [var first, ..])
        {
            OnMessage(EventMessage.DungeonPartySpotCharacter, () => Answer(first.Data.Id));
            OnMessage(EventMessage.ArenaPartySpotCharacter, () => Answer(first.Data.Id));
        }
    }

    private void Pick(int id) => Answer(id == targetId ? 0 : id);

    private void Answer(int? pick)
    {
        if (hasAnswered)
        {
            return;
        }

        hasAnswered = true;
        if (pick is { } id)
        {
            callbackAction(id);
        }

        Stack.Remove(this);
        Closed?.Invoke();
    }
}

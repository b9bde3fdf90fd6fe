using Tavren.Characters;
using Tavren.UI.View;

namespace Tavren.Screens.Characters;

/// <summary>Saves the arena or dungeon party, dressed as it is, into a preset slot, and loads a slot back onto that party.</summary>
public sealed class UIPartyPresetPresenter(PartyViewModel.PartyType partyType)
    : UIPresenter<UIPartyPresetView>("UIBase/UIPartyPreset", UIGroup.MainScene), IRowSource
{
    private readonly PartyPresetViewModel viewModel = new();
    private readonly List<SelectableCellViewData<PresetPartyData?>> _dataList = [];
    private float normalizedScrollPosition;
    private bool isSending;

    private static PlayerManager Player => GameController.Instance.PlayerManager;

    public override void OnRevisible() => Controller.SetVisibleBottomNavigation(false);

    protected override void Bind()
    {
        Controller.SoundManager.Play(Bgm.Home);
        Controller.SetVisibleBottomNavigation(false);
        OnTap(view.backButton, () => Stack.Remove(this));
        view.scroller.Source = this;
        Watch(view.scroller.Scrolled, position => normalizedScrollPosition = position);
        Watch(viewModel.ListProperty, Rebuild);
        view.AnimateIn();
    }

    private void Rebuild(IReadOnlyList<PresetPartyData?> presets)
    {
        _dataList.Clear();
        _dataList.AddRange(presets.Select((preset, slot) => new UIPartyPresetCellViewData(preset, slot)));
        view.scroller.Reload(normalizedScrollPosition);
    }

    public int RowCount(RecyclingList scroller) => _dataList.Count;

    public float RowHeight(RecyclingList scroller, int dataIndex) => UIPartyPreset_ListCellView.ROW_HEIGHT;

    /// <summary>Selecting a row does nothing; its two buttons do the work.</summary>
    public SceneObject RowView(RecyclingList scroller, int dataIndex)
    {
        var cell = scroller.Take<UIPartyPreset_ListCellView>(UIPartyPreset_ListCellView.Template);
        cell.selected = null;
        cell.clickSave = clicked => Send(() => Save(clicked.DataIndex));
        cell.clickLoad = clicked => Send(() => Load(clicked.DataIndex));
        cell.SetData(dataIndex, _dataList[dataIndex]);
        return cell.Object;
    }

    /// <summary>One request at a time; a refused one leaves the buttons working, since the server's own dialog has told why.</summary>
    private void Send(Func<Task> request)
    {
        if (isSending)
        {
            return;
        }

        isSending = true;
        Sending().Detach();

        async Task Sending()
        {
            try
            {
                await request();
            }
            finally
            {
                isSending = false;
            }
        }
    }

    private async Task Save(int slot)
    {
        var party = partyType == PartyViewModel.PartyType.Dungeon ? Player.GetDungeonPartyData() : Player.GetArenaPartyData();
        var preset = new PresetPartyApiData
        {
            units = [.. party.Units],
            characters = [.. new[] { party.GetCharacter1(), party.GetCharacter2(), party.GetCharacter3() }.OfType<CharacterData>().Select(member => member.ToApiData())],
        };
        await Controller.ApiClient.PostPartySave(new() { partySlot = slot, party = preset });
        Player.PlayerData.PresetParties[slot] = preset.ToData();
        viewModel.ReloadData();
        Stack.AddFront(new UIDialogPresenter("保存", $"パーティ{slot + 1}に保存しました"));
    }

    private async Task Load(int slot)
    {
        if (Player.PlayerData.PresetParties[slot] is not { } preset)
        {
            return;
        }

        await Controller.ApiClient.PostPartyLoad(new() { partyType = (int)partyType, partySlot = slot });
        // The server empties the slot of a piece sold since the preset was saved, and puts the rest on one slot at a time, taking each
        // off whoever held it meanwhile; so does the player's own record.
        foreach (var snapshot in preset.SavedCharacters)
        {
            if (Player.GetCharacterData(snapshot.Id) is { } owned)
            {
                PutOnce(owned, [.. snapshot.EquipmentIds.Select(id => Player.GetEquipmentData(id) is null ? 0 : id)], held => held.EquipmentIds,
                    (held, ids) => held.EquipmentIds = ids);
                PutOnce(owned, [.. snapshot.SigilIds.Select(id => Player.GetSigilData(id) is null ? 0 : id)], held => held.SigilIds,
                    (held, ids) => held.SigilIds = ids);
                Player.SetCharacterData(owned);
            }
        }

        var units = new PartyData([.. preset.Units]);
        if (partyType == PartyViewModel.PartyType.Dungeon)
        {
            Player.SetDungeonPartyData(units);
        }
        else
        {
            Player.SetArenaPartyData(units);
        }

        Stack.AddFront(new UIDialogPresenter("読込", $"パーティ{slot + 1}を読み込みました"));
    }

    /// <summary>Fills the character's slots in turn; each thing put on leaves every other slot that held it, this character's or another's.</summary>
    private static void PutOnce(CharacterData owner, List<int> wanted, Func<CharacterData, List<int>> idsOf, Action<CharacterData, List<int>> setIds)
    {
        foreach (var (slot, id) in wanted.Index())
        {
            foreach (var holder in Player.PlayerData.Characters.Where(held => id != 0 && held != owner && idsOf(held).Contains(id)).ToList())
            {
                setIds(holder, [.. idsOf(holder).Select(held => held == id ? 0 : held)]);
                Player.SetCharacterData(holder);
            }

            setIds(owner, [.. idsOf(owner).Select((held, at) => at == slot ? id : held == id ? 0 : held)]);
        }
    }
}

using Tavren.Characters;
using Tavren.Equipments;
using Tavren.Sigils;

namespace Tavren.Screens.Characters;

/// <summary>The sigils that one slot of a character could carry, filtered and sorted, the one picked, and the requests.</summary>
public sealed class CharacterSigilViewModel : IBelongingPicker<SigilData>
{
    private readonly GameController controller = GameController.Instance;
    private readonly ReactiveProperty<IReadOnlyList<SigilData>> _listProperty;
    private readonly ReactiveProperty<SigilData?> _detailProperty = new(null);
    private readonly CharacterData _data;
    private readonly SigilSlot _sigilSlot;

    public CharacterSigilViewModel(CharacterData data, SigilSlot sigilSlot)
    {
        (_data, _sigilSlot) = (data, sigilSlot);
        _listProperty = new(GetList());
    }

    /// <summary>Never stored: every picker opens unfiltered.</summary>
    public Dictionary<SigilFilterType, bool> _filter { get; set; } = Listing.EmptyFilter<SigilFilterType>();

    public SigilSortType _sort { get => controller.Config.CharacterSigilSort; set => controller.Config.CharacterSigilSort = value; }

    public AscType _asc { get => controller.Config.CharacterSigilOrder; set => controller.Config.CharacterSigilOrder = value; }

    public bool IsFiltered => _filter.ContainsValue(true);

    public string? SortCaption => Listing.Named(_sort, SigilListing.Caption);

    public ReadOnlyReactiveProperty<IReadOnlyList<SigilData>> ListProperty => _listProperty;

    public ReadOnlyReactiveProperty<SigilData?> DetailProperty => _detailProperty;

    private PlayerManager Player => controller.PlayerManager;

    /// <summary>The slot's sigil first, then what the character carries elsewhere, then the rest in the chosen order.</summary>
    public List<SigilData> GetList()
    {
        var inSlot = _data.SigilIds[(int)_sigilSlot];
        return
        [
            .. Player.PlayerData.Sigils
                .Where(_filter.Admits)
                .OrderBy(sigil => sigil.Id != inSlot)
                .ThenBy(sigil => !_data.SigilIds.Contains(sigil.Id))
                .ThenOrdered(_asc, sigil => _sort.KeyOf(sigil)),
        ];
    }

    public void ReLoadList() => _listProperty.Value = GetList();

    public void SelectItem(int id) => _detailProperty.Value = _listProperty.Value.FirstOrDefault(sigil => sigil.Id == id);

    /// <summary>The character who carries a sigil, last of the roster if several do; 0 for nobody.</summary>
    public int CarrierOf(SigilData sigil) =>
        Player.PlayerData.Characters.LastOrDefault(character => character.SigilIds.Contains(sigil.Id))?.CharacterCode ?? 0;

    /// <summary>Puts the picked sigil in the slot. Nothing happens with nothing picked.</summary>
    public async Task EquipItem()
    {
        if (_detailProperty.Value is { } sigil)
        {
            await Put(sigil);
        }
    }

    /// <summary>Empties the slot; it is asked of the server even when the slot is empty already.</summary>
    public Task ReleaseItem() => Put(null);

    private async Task Put(SigilData? sigil)
    {
        await controller.ApiClient.PostCharacterSigil(new() { characterId = _data.Id, sigilSlot = (int)_sigilSlot, sigilId = sigil?.Id ?? 0 });
        _data.Sigils = new Dictionary<SigilSlot, SigilData?>(_data.Sigils) { [_sigilSlot] = sigil };
        Player.SetCharacterData(_data);
    }
}

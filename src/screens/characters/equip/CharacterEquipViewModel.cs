using Tavren.Characters;
using Tavren.Equipments;

namespace Tavren.Screens.Characters;

/// <summary>
/// What one character could wear in one slot: the owned pieces of the slot's kind, filtered and sorted, the piece picked, and
/// the requests that put it on or take the slot's piece off.
/// </summary>
public sealed class CharacterEquipViewModel : IBelongingPicker<Equipment>
{
    private readonly GameController controller = GameController.Instance;
    private readonly ReactiveProperty<IReadOnlyList<Equipment>> _listProperty;
    private readonly ReactiveProperty<Equipment?> _detailProperty = new(null);
    private readonly CharacterData _data;
    private readonly EquipmentSlot _equipmentSlot;

    public CharacterEquipViewModel(CharacterData data, EquipmentSlot equipmentSlot)
    {
        (_data, _equipmentSlot) = (data, equipmentSlot);
        _listProperty = new(GetList());
    }

    /// <summary>Never stored: every picker opens unfiltered.</summary>
    public Dictionary<EquipmentFilterType, bool> _filter { get; set; } = Listing.EmptyFilter<EquipmentFilterType>();

    public EquipmentSortType _sort { get => controller.Config.CharacterEquipSort; set => controller.Config.CharacterEquipSort = value; }

    public AscType _asc { get => controller.Config.CharacterEquipOrder; set => controller.Config.CharacterEquipOrder = value; }

    public bool IsFiltered => _filter.ContainsValue(true);

    public string? SortCaption => Listing.Named(_sort, EquipmentListing.Caption);

    public ReadOnlyReactiveProperty<IReadOnlyList<Equipment>> ListProperty => _listProperty;

    public ReadOnlyReactiveProperty<Equipment?> DetailProperty => _detailProperty;

    private PlayerManager Player => controller.PlayerManager;

    /// <summary>The slot's piece first, then what the character wears elsewhere, then the rest in the chosen order.</summary>
    public List<Equipment> GetList()
    {
        var category = _equipmentSlot.ToEqCategory();
        var inSlot = _data.EquipmentIds[(int)_equipmentSlot];
        return
        [
            .. Player.PlayerData.Equipments
                .Where(piece => piece.Source.Category == category && _filter.Admits(piece))
                .OrderBy(piece => piece.Id != inSlot)
                .ThenBy(piece => !_data.EquipmentIds.Contains(piece.Id))
                .ThenOrdered(_asc, piece => _sort.KeyOf(piece)),
        ];
    }

    public void ReLoadList() => _listProperty.Value = GetList();

    /// <param name="id">0 selects nothing.</param>
    public void SelectItem(int id) => _detailProperty.Value = _listProperty.Value.FirstOrDefault(piece => id != 0 && piece.Id == id);

    /// <summary>The character who wears a piece, last of the roster if several do; 0 for nobody.</summary>
    public int WearerOf(Equipment piece) =>
        Player.PlayerData.Characters.LastOrDefault(character => character.EquipmentIds.Contains(piece.Id))?.CharacterCode ?? 0;

    /// <summary>
    /// The character's seven totals after putting the picked piece in the slot, or emptying it when none is picked. A piece
    /// that the character itself wears elsewhere leaves that slot, as <see cref="EquipItem"/> moves it, and so counts once.
    /// </summary>
    public EquipOutcome Outcome()
    {
        var worn = _data.EquipmentIds.Select(Player.GetEquipmentData).ToList();
        if (_detailProperty.Value is { } piece
            && Player.PlayerData.Characters.FirstOrDefault(character => character.EquipmentIds.Contains(piece.Id)) == _data)
        {
            worn[(int)SlotsOf(_data, piece).First()] = null;
        }

        worn[(int)_equipmentSlot] = _detailProperty.Value;
        return EquipOutcome.After(_data, worn.OfType<Equipment>());
    }

    /// <summary>Takes the picked piece off whoever wears it first, then puts it in the slot. Nothing happens with nothing picked.</summary>
    public async Task EquipItem()
    {
        if (_detailProperty.Value is not { } piece)
        {
            return;
        }

        if (Player.PlayerData.Characters.FirstOrDefault(character => character.EquipmentIds.Contains(piece.Id)) is { } wearer)
        {
            var index = SlotsOf(wearer, piece).First();
            await controller.ApiClient.PostCharacterEquipment(new() { characterId = wearer.Id, equipmentSlot = (int)index });
            wearer.RemoveEquipment(index);
            Player.SetCharacterData(wearer);
        }

        await controller.ApiClient.PostCharacterEquipment(
            new() { characterId = _data.Id, equipmentSlot = (int)_equipmentSlot, equipmentId = piece.Id });
        _data.Equip(_equipmentSlot, piece);
        Player.SetCharacterData(_data);
    }

    /// <summary>Empties the slot; it is asked of the server even when the slot is empty already.</summary>
    public async Task ReleaseItem()
    {
        await controller.ApiClient.PostCharacterEquipment(new() { characterId = _data.Id, equipmentSlot = (int)_equipmentSlot });
        _data.RemoveEquipment(_equipmentSlot);
        Player.SetCharacterData(_data);
    }

    private static IEnumerable<EquipmentSlot> SlotsOf(CharacterData character, Equipment piece) =>
        Enumerable.Range(0, character.EquipmentIds.Count).Where(index => character.EquipmentIds[index] == piece.Id).Select(index => (EquipmentSlot)index);
}

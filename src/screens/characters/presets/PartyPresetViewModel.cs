using R3;

namespace Tavren.Screens.Characters;

/// <summary>The player's preset slots, empty ones included.</summary>
public sealed class PartyPresetViewModel
{
    private readonly ReactiveProperty<IReadOnlyList<PresetPartyData?>> _listProperty = new([]);

    public PartyPresetViewModel() => _listProperty.Value = Presets;

    public ReadOnlyReactiveProperty<IReadOnlyList<PresetPartyData?>> ListProperty => _listProperty;

    private static IReadOnlyList<PresetPartyData?> Presets => GameController.Instance.PlayerManager.PlayerData.PresetParties;

    /// <summary>Publishes the list again, though it is the same list, so that an entry changed in place is shown.</summary>
    public void ReloadData() => _listProperty.OnNext(Presets);
}

namespace Tavren.Screens.Characters;

/// <summary>A preset slot, which knows its place in the list of slots.</summary>
public sealed class UIPartyPresetCellViewData(PresetPartyData? data, int partySlot) : SelectableCellViewData<PresetPartyData?>(data)
{
    public int PartySlot => partySlot;
}

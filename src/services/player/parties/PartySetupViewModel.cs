using R3;
using Tavren.Characters;

namespace Tavren.Services;

/// <summary>Edits one of the player's own parties, not a copy, a cell at a time. The properties change before the server answers.</summary>
public abstract class PartySetupViewModel
{
    private readonly Func<PartyData> ownParty;
    private readonly ReactiveProperty<PartyData> _partyProperty = new(new PartyData());
    private readonly ReactiveProperty<PartyPosition> _positionProperty = new(PartyPosition.None);
    private readonly ReactiveProperty<CharacterData?> _characterProperty = new();

    protected PartySetupViewModel(Func<PartyData> ownParty)
    {
        this.ownParty = ownParty;
        ReloadParty();
    }

    public ReadOnlyReactiveProperty<PartyData> PartyProperty => _partyProperty;

    public ReadOnlyReactiveProperty<PartyPosition> PositionProperty => _positionProperty;

    public ReadOnlyReactiveProperty<CharacterData?> CharacterProperty => _characterProperty;

    protected static GameController Controller => GameController.Instance;

    private PartyData Party => _partyProperty.Value;

    /// <summary>Publishes the party again, and selects its first member.</summary>
    public void ReloadParty()
    {
        _partyProperty.OnNext(ownParty());
        _characterProperty.Value = Party.GetCharacter1();
        _positionProperty.Value = Party.GetCharacter1Position();
    }

    public void SetCurrentPosition(PartyPosition position)
    {
        _characterProperty.OnNext(Party.GetCharacterByPosition(position));
        _positionProperty.OnNext(position);
    }

    public CharacterData? GetCharacter() => Party.GetCharacterByPosition(_positionProperty.Value);

    /// <summary>Puts a character into the selected cell, or empties it for id 0, and tells the server.</summary>
    public Task SetCharacter(int id)
    {
        Party.Place(_positionProperty.Value, id);
        _partyProperty.ForceNotify();
        _positionProperty.ForceNotify();
        _characterProperty.Value = GetCharacter();
        return Save(Party);
    }

    protected abstract Task Save(PartyData party);
}

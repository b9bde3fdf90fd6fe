using R3;
using Tavren.Characters;

namespace Tavren.Services;

/// <summary>
/// Edits one of the player's own parties, not a copy, a cell at a time. The properties change before the server answers, and an edit
/// that it refuses is given back.
/// </summary>
public abstract class PartySetupViewModel
{
    private readonly Func<PartyData> ownParty;
    private List<int> accepted = [];
    private int edits;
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

    /// <summary>Whether, once every edit has been answered, the server holds the party as it stands.</summary>
    public Task<bool> Saving { get; private set; } = Task.FromResult(true);

    /// <summary>
    /// How each save is sent: once, by default. A screen that goes on at once with the party it shows, as the tutorial does, tries it
    /// until the server takes it, so that no refusal gives it back to nobody.
    /// </summary>
    public Func<Func<Task>, Task> Delivery { get; set; } = save => save();

    private PartyData Party => _partyProperty.Value;

    /// <summary>Publishes the party again, and selects its first member.</summary>
    public void ReloadParty()
    {
        _partyProperty.OnNext(ownParty());
        if (Saving.IsCompleted)
        {
            accepted = [.. Party.Units];
        }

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
    public Task<bool> SetCharacter(int id)
    {
        Party.Place(_positionProperty.Value, id);
        Publish();
        return Saving = Send(Party, ++edits);
    }

    /// <summary>Sends the whole party and, once the server has taken it, keeps it in the player's record.</summary>
    protected abstract Task Save(PartyData party);

    /// <summary>
    /// Each request carries the whole party, and they are answered in order: the last one taken is what the server holds, and what a
    /// refusal gives back once no later edit is on its way.
    /// </summary>
    private async Task<bool> Send(PartyData party, int edit)
    {
        var units = party.Units.ToList();
        try
        {
            await Delivery(() => Save(party));
            accepted = units;
            return true;
        }
        catch (ApiException)
        {
            if (edit == edits && !party.Units.SequenceEqual(accepted))
            {
                for (var cell = 0; cell < accepted.Count; cell++)
                {
                    party.Units[cell] = accepted[cell];
                }

                Publish();
            }

            return false;
        }
    }

    private void Publish()
    {
        _partyProperty.ForceNotify();
        _positionProperty.ForceNotify();
        _characterProperty.Value = GetCharacter();
    }
}

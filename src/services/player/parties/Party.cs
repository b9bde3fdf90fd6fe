using Tavren.Battles;
using Tavren.Characters;

namespace Tavren.Services;

/// <summary>
/// Character ids on the formation grid. The first, second and third members are counted in the order of the cells, and are looked up
/// among the local player's characters unless others are given.
/// </summary>
public abstract class Party(List<int>? units)
{
    public const int CELL_COUNT = (int)PartyPosition.None;

    /// <summary>The id in each cell, or 0. It is the list that the party was made with, not a copy.</summary>
    public List<int> Units { get; } = units ?? [.. new int[CELL_COUNT]];

    private static PlayerManager LocalPlayer => GameController.Instance.PlayerManager;

    private IEnumerable<PartyPosition> OccupiedCells =>
        Units.Index().Where(cell => cell.Item != 0).Select(cell => (PartyPosition)cell.Index);

    public CharacterData? GetCharacter1(IEnumerable<CharacterData>? characters = null) => Find(GetCharacter1Position(), characters);

    public CharacterData? GetCharacter2(IEnumerable<CharacterData>? characters = null) => Find(GetCharacter2Position(), characters);

    public CharacterData? GetCharacter3(IEnumerable<CharacterData>? characters = null) => Find(GetCharacter3Position(), characters);

    public PartyPosition GetCharacter1Position() => PositionOfMember(0);

    public PartyPosition GetCharacter2Position() => PositionOfMember(1);

    public PartyPosition GetCharacter3Position() => PositionOfMember(2);

    public CharacterData? GetCharacterByPosition(PartyPosition position) => Find(position, characters: null);

    public int GetPower(IEnumerable<CharacterData>? characters = null) =>
        OccupiedCells.Sum(cell => Find(cell, characters)?.TotalPower ?? 0);

    public Dictionary<PartyPosition, CharacterData?> Characters(PlayerManager? playerManager = null) =>
        Enumerable.Range(0, CELL_COUNT)
            .Select(cell => (PartyPosition)cell)
            .ToDictionary(cell => cell, cell => Find(cell, playerManager?.PlayerData.Characters));

    public IEnumerable<(Formation.Position Position, ICombatUnitConvertible Unit)> UnitSetups() => UnitSetups(LocalPlayer);

    /// <summary>The members for a battle, without any that the player does not own.</summary>
    public IEnumerable<(Formation.Position Position, ICombatUnitConvertible Unit)> UnitSetups(PlayerManager playerManager) =>
        from cell in Characters(playerManager)
        where cell.Value is not null
        select (cell.Key.ToBattlePosition(), (ICombatUnitConvertible)cell.Value);

    /// <summary>Puts a character into a cell, in place of whoever stood there, and empties the cell that it came from.</summary>
    public void SetCharacterId(PartyPosition position, int id)
    {
        Units[(int)position] = id;
        foreach (var other in OccupiedCells.Where(cell => cell != position && Units[(int)cell] == id).ToList())
        {
            RemoveCharacterId(other);
        }
    }

    public void RemoveCharacterId(PartyPosition position) => Units[(int)position] = 0;

    /// <summary>What picking a character for a cell does: two members trade places, and id 0 empties the cell.</summary>
    public void Place(PartyPosition position, int id)
    {
        var displaced = GetCharacterByPosition(position);
        var origin = id == 0 ? -1 : Units.IndexOf(id);
        SetCharacterId(position, id);
        if (displaced is not null && origin >= 0)
        {
            SetCharacterId((PartyPosition)origin, displaced.Id);
        }
    }

    private PartyPosition PositionOfMember(int index) => OccupiedCells.Skip(index).FirstOrDefault(PartyPosition.None);

    private CharacterData? Find(PartyPosition position, IEnumerable<CharacterData>? characters) =>
        Units.ElementAtOrDefault((int)position) is var id and not 0
            ? (characters ?? LocalPlayer.PlayerData.Characters).SingleOrDefault(character => character.Id == id)
            : null;
}

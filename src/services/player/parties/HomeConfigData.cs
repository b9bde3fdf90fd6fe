using System.Text.Json.Serialization;
using Tavren.Characters;

namespace Tavren.Services;

/// <summary>
/// Who stands in the three places of the home scene, and in which motion. It stays on this device, under the name of the account
/// that it belongs to.
/// </summary>
public sealed class HomeConfigData
{
    public const int PLACE_COUNT = 3;

    internal const string HOME_CONFIG = "HOME_CONFIG";

    /// <summary>Character ids, with 0 for nobody.</summary>
    [JsonPropertyName("units")]
    public List<int> Units { get; init; } = [.. new int[PLACE_COUNT]];

    [JsonPropertyName("motions")]
    public List<int> Motions { get; init; } = [.. new int[PLACE_COUNT]];

    /// <summary>
    /// The last step of the tutorial whose companion has been offered a place here. A stored setup that lacks it has placed every
    /// companion that its tutorial granted.
    /// </summary>
    [JsonPropertyName("companions")]
    public int Companions { get; set; } = TutorialProgress.Finished;

    /// <summary>The account whose setup this is.</summary>
    [JsonIgnore]
    public int PlayerId { get; init; }

    /// <summary>
    /// The account's stored setup, or an empty one when it has none that makes sense: on a device where another account has
    /// played, as on a new one.
    /// </summary>
    public static HomeConfigData Load(int playerId)
    {
        var preferences = Platform.Current.Preferences;
        if (PlayerManager.LoadPlayerId() == playerId)
        {
            preferences.HandToAccount(HOME_CONFIG, playerId);
        }

        var stored = preferences.GetRecord<HomeConfigData>(PreferencesHelper.OfAccount(HOME_CONFIG, playerId));
        return stored is { Units.Count: PLACE_COUNT, Motions.Count: PLACE_COUNT }
            ? new() { PlayerId = playerId, Units = stored.Units, Motions = stored.Motions, Companions = stored.Companions }
            : new() { PlayerId = playerId, Companions = TutorialProgress.None };
    }

    /// <summary>The setup of the account that this device plays.</summary>
    public static HomeConfigData Load() => Load(PlayerManager.LoadPlayerId());

    public void Save() => Platform.Current.Preferences.SetRecord(PreferencesHelper.OfAccount(HOME_CONFIG, PlayerId), this);

    /// <summary>
    /// Puts the companion that a step of the tutorial granted in the first empty place, unless it stands here already, and
    /// remembers that the step has had its turn. With every place taken, or with id 0, only the step is remembered.
    /// </summary>
    public void Welcome(int id, int step)
    {
        if (id != 0 && !Units.Contains(id) && Units.IndexOf(0) is >= 0 and var slot)
        {
            Units[slot] = id;
        }

        Companions = int.Max(Companions, step);
        Save();
    }

    public CharacterData? GetCharacter(int place) => GameController.Instance.PlayerManager.GetCharacterData(Units[place]);

    public CharacterData? GetCharacter1() => GetCharacter(0);

    public CharacterData? GetCharacter2() => GetCharacter(1);

    public CharacterData? GetCharacter3() => GetCharacter(2);

    public int GetCharacter1Motion() => Motions[0];

    public int GetCharacter2Motion() => Motions[1];

    public int GetCharacter3Motion() => Motions[2];
}

/*
 * Produces the character list that the roster screen watches. The sort key and direction live in
 * the controller's config, while the filter lives in this object. Changing any of them does not
 * publish a new list by itself: ReLoadList must follow, which runs GetList again and puts the
 * result into the watched property.
 */
using Tavren.Battles;
using Tavren.Characters;

namespace Tavren.Screens.Characters;

/// <summary>The roster: owned characters, filtered by rank and sorted, then every kind not yet owned.</summary>
public sealed class CharacterListViewModel
{
    /// <summary>
    /// Indexed by the number of a filter key, so the order here must match that enum: key 0 gives S
    /// and key 2 gives B.
    /// </summary>
    private static readonly CharacterRank[] ranks = [CharacterRank.S, CharacterRank.A, CharacterRank.B, CharacterRank.C, CharacterRank.D];

    private readonly GameController controller = GameController.Instance;
    private readonly ReactiveProperty<IReadOnlyList<CharacterData>> _listProperty;

    /// <summary>
    /// Filled here and not in a field initializer, because GetList is an instance method that reads
    /// the controller and the filter, both set by then.
    /// </summary>
    public CharacterListViewModel() => _listProperty = new(GetList());

    /// <summary>Never stored: every list opens unfiltered.</summary>
    public Dictionary<CharacterFilterType, bool> _filter { get; } = Listing.EmptyFilter<CharacterFilterType>();

    public CharacterSortType _sort { get => controller.Config.CharacterListSort; set => controller.Config.CharacterListSort = value; }

    public AscType _asc { get => controller.Config.CharacterListOrder; set => controller.Config.CharacterListOrder = value; }

    public ReadOnlyReactiveProperty<IReadOnlyList<CharacterData>> ListProperty => _listProperty;

    /// <summary>
    /// The number a character is sorted by. Code has no arm of its own and takes the default.
    /// </summary>
    public static int ValueOf(CharacterSortType sort, CharacterData character) => sort switch
    {
        CharacterSortType.Id => character.Id,
        CharacterSortType.Level => character.Level,
        CharacterSortType.Rank => (int)character.Rank,
        CharacterSortType.Hp => character.HitPoint,
        CharacterSortType.Sp => character.SkillPoint,
        CharacterSortType.Pa => character.PhysicalAttack,
        CharacterSortType.Pd => character.PhysicalDefense,
        CharacterSortType.Ma => character.MagicalAttack,
        CharacterSortType.Md => character.MagicalDefense,
        CharacterSortType.Ag => character.Agility,
        _ => character.CharacterCode,
    };

    public static string Caption(CharacterSortType sort) => sort switch
    {
        CharacterSortType.Id => "入手順",
        CharacterSortType.Code => "No.",
        CharacterSortType.Level => "Lv.",
        CharacterSortType.Hp => "HP",
        CharacterSortType.Sp => "SP",
        CharacterSortType.Pa => "物攻",
        CharacterSortType.Pd => "物防",
        CharacterSortType.Ma => "魔攻",
        CharacterSortType.Md => "魔防",
        CharacterSortType.Ag => "俊敏",
        _ => "ランク",
    };

    public static CharacterRank RankOf(CharacterFilterType key) => ranks[(int)key];

    /// <summary>The owned characters that pass the filter, in the chosen order, then the kinds not owned, in the table's order.</summary>
    public List<CharacterData> GetList()
    {
        var player = controller.PlayerManager.PlayerData;
        // Ownership is judged by kind, so several owned characters with one code still remove just
        // that one kind from the unowned part.
        var owned = player.Characters.Select(character => character.CharacterCode).ToHashSet();
        // Each missing kind becomes a temporary character with only its code set; screens tell it
        // from an owned one by its Id of 0.
        var unowned = controller.CharacterMasterDao.List.Where(master => !owned.Contains(master.Id))
            .Select(master => new CharacterData(player) { CharacterCode = master.Id });
        // Holds the ranks switched on: S and B on keep just those two, while an empty set lets
        // every rank pass. Equal sort values are settled by character code. The unowned kinds are
        // appended afterwards, untouched by filter, sort or direction.
        var (sort, on) = (_sort, _filter.Where(key => key.Value).Select(key => RankOf(key.Key)).ToHashSet());
        return
        [
            .. player.Characters
                .Where(character => on.Count == 0 || on.Contains(character.Rank))
                .OrderBy(character => character.Id == 0)
                .ThenOrdered(_asc, character => (ValueOf(sort, character), character.CharacterCode)),
            .. unowned,
        ];
    }

    /// <summary>
    /// GetList returns a new list each time, so the property receives a different object even when
    /// the characters are the same.
    /// </summary>
    public void ReLoadList() => _listProperty.Value = GetList();
}

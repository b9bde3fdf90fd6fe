using Tavren.Characters;

namespace Tavren.Screens.Characters;

/// <summary>
/// The character that the detail screen and its dialogs show, and what is done to it there. Experience and ability changes are
/// kept in memory until a save; a rank-up is sent at once.
/// </summary>
public sealed class CharacterDetailViewModel
{
    /// <summary>The experience items, in the order the level-up list shows them.</summary>
    public static readonly int[] EXP_ITEM_CODES = [.. Tariff.ItemExp.Keys.Order()];

    private readonly GameController controller = GameController.Instance;
    private readonly ReactiveProperty<IReadOnlyList<CharacterData>> _characterListProperty;
    private readonly ReactiveProperty<CharacterData> _characterDataProperty;
    private readonly ReactiveProperty<int> _classProperty = new(1);
    private readonly ReactiveProperty<int> _abilityProperty = new(1);
    private readonly ReactiveProperty<IReadOnlyList<ItemData>> _listProperty;
    private bool expItemFlag;
    private bool toggleAbilityFlag;

    // A pending change belongs to the character it was made on, whoever is shown when it is sent or refused. The experience
    // character stays set until the server has it, because the item counts sent are the player's whole stacks: they match the
    // experience only while one character is fed at a time.
    private CharacterData? expItemCharacter;
    private CharacterData? toggleAbilityCharacter;
    private int requestsUnderWay;

    /// <param name="baseList">The characters that previous and next walk through; all owned ones when absent.</param>
    public CharacterDetailViewModel(IReadOnlyList<CharacterData>? baseList = null)
    {
        var list = baseList ?? Player.GetCharacterList();
        _characterListProperty = new(list);
        _characterDataProperty = new(list[0]);
        _listProperty = new(OwnedExpItems());
    }

    public ReadOnlyReactiveProperty<IReadOnlyList<CharacterData>> CharacterListProperty => _characterListProperty;

    /// <summary>The player state's own record of the character shown.</summary>
    public ReadOnlyReactiveProperty<CharacterData> CharacterDataProperty => _characterDataProperty;

    public ReadOnlyReactiveProperty<int> ClassProperty => _classProperty;

    public ReadOnlyReactiveProperty<int> AbilityProperty => _abilityProperty;

    /// <summary>The player state's own stacks of experience items.</summary>
    public ReadOnlyReactiveProperty<IReadOnlyList<ItemData>> ExpItemListProperty => _listProperty;

    private PlayerManager Player => controller.PlayerManager;

    private CharacterData Current => _characterDataProperty.Value;

    /// <summary>
    /// Whether a save, a change of equipment or sigils or a rank-up of the sheet is on its way to the server; the sheet neither
    /// leaves nor changes its character meanwhile.
    /// </summary>
    public bool IsSaving => requestsUnderWay > 0;

    /// <summary>Re-reads a character from the player state and redraws it.</summary>
    public void SetCurrent(int id) =>
        _characterDataProperty.OnNext(Player.GetCharacterData(id) ?? throw new ArgumentException($"No character has id {id}.", nameof(id)));

    /// <summary>Re-reads and redraws the character shown, whoever it is by now.</summary>
    public void Redraw() => SetCurrent(Current.Id);

    public void PrevCurrent() => Step(-1);

    public void NextCurrent() => Step(1);

    /// <summary>
    /// Adds the whole experience of one item, past the level cap too: the level-up dialog refuses items at the cap. Refuses, and
    /// changes nothing, while experience fed to another character has not yet reached the server.
    /// </summary>
    public bool UseExpItem(ItemData data)
    {
        if (expItemCharacter is { } fed && fed != Current)
        {
            return false;
        }

        DebugUtil.Log($"UseExpItem:data={JsonUtil.ToJson(data.ToApiData())}");
        Current.Exp += Tariff.ItemExp.GetValueOrDefault(data.ItemCode);
        _characterDataProperty.OnNext(Current);
        _characterListProperty.OnNext(Player.GetCharacterList());
        _listProperty.Value.Single(item => item.ItemCode == data.ItemCode).Quantity--;
        _listProperty.OnNext(_listProperty.Value);
        (expItemFlag, expItemCharacter) = (true, Current);
        return true;
    }

    public void SetCurrentClass(int no) => _classProperty.OnNext(no);

    public void SetCurrentAbility(int no) => _abilityProperty.OnNext(no);

    /// <summary>Flips the chosen ability: class 1 holds switches 0 to 9, class 2 switches 10 to 19.</summary>
    public void ToggleAbility()
    {
        var index = _classProperty.Value == 2 ? _abilityProperty.Value + 9 : _abilityProperty.Value - 1;
        Current.AbilityFlags[index] = !Current.AbilityFlags[index];
        _characterDataProperty.OnNext(Current);
        (toggleAbilityFlag, toggleAbilityCharacter) = (true, Current);
    }

    /// <summary>
    /// Spends the pieces and raises the rank. When the server refuses, the rank and the pieces are as they were, so that the
    /// screens never show a rank that the server does not hold.
    /// </summary>
    public Task UpRank() => Send(RaiseRank);

    private async Task RaiseRank()
    {
        var character = Current;
        if (!Tariff.RankUpPieces.TryGetValue(character.Rank, out var pieces)
            || Player.GetItemDataByCode(character.Master.RankItemCode) is not { } item)
        {
            return;
        }

        var (rank, quantity) = (character.Rank, item.Quantity);
        (character.Rank, item.Quantity) = (rank + 1, quantity - pieces);
        await Sending(
            () => controller.ApiClient.PostCharacterRank(new() { characterId = character.Id, itemId = item.Id, quantity = item.Quantity }),
            () => (character.Rank, item.Quantity) = (rank, quantity));
        Player.SetCharacterData(character);
        Player.SetItemData(item);
        _characterDataProperty.OnNext(Current);
    }

    /// <summary>Sends a request of the sheet's own, which counts as a save on its way until it is answered.</summary>
    public async Task Send(Func<Task> request)
    {
        requestsUnderWay++;
        try
        {
            await request();
        }
        finally
        {
            requestsUnderWay--;
        }
    }

    /// <summary>
    /// Sends one kind of pending change per call, for the character it was made on: the abilities first, then the experience. A
    /// change made while the request is on its way stays pending for the next save, and a refused one is pending again.
    /// </summary>
    public Task Save() => Send(SendPending);

    private async Task SendPending()
    {
        if (toggleAbilityFlag)
        {
            var character = toggleAbilityCharacter!;
            toggleAbilityFlag = false;
            await Sending(() => controller.ApiClient.PostCharacterAbility(new() { characterId = character.Id, abilityFlags = [.. character.AbilityFlags] }),
                () => toggleAbilityFlag = true);
            Player.SetCharacterData(character);
        }
        else if (expItemFlag)
        {
            var character = expItemCharacter!;
            expItemFlag = false;
            var items = _listProperty.Value;
            await Sending(() => controller.ApiClient.PostCharacterExp(new()
            {
                characterId = character.Id,
                exp = character.Exp,
                items = [.. items.Select(item => new PostCharacterExpParam_ItemData { itemId = item.Id, quantity = item.Quantity })],
            }), () => expItemFlag = true);
            Player.SetCharacterData(character);
            foreach (var item in items)
            {
                Player.SetItemData(item);
            }

            if (!expItemFlag)
            {
                expItemCharacter = null;
            }
        }
    }

    private static async Task Sending(Func<Task> request, Action onRefusal)
    {
        try
        {
            await request();
        }
        catch
        {
            onRefusal();
            throw;
        }
    }

    private List<ItemData> OwnedExpItems() => [.. EXP_ITEM_CODES.Select(Player.GetItemDataByCode).OfType<ItemData>()];

    private void Step(int by)
    {
        var list = _characterListProperty.Value.ToList();
        var at = list.FindIndex(character => ReferenceEquals(character, Current));
        _characterDataProperty.OnNext(list[(at + by + list.Count) % list.Count]);
    }
}

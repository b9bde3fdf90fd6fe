/*
 * Holds what is needed to unlock one character: its master, and the player's stack of the item
 * that the master's RankItemCode names. The constructor looks both up; Release posts the request
 * and then writes the new character and the reduced stack to the player manager.
 */
using Tavren.Characters;

namespace Tavren.Screens.Characters;

/// <summary>Unlocks one kind of character with its pieces.</summary>
public sealed class CharacterReleaseViewModel
{
    private readonly GameController controller = GameController.Instance;

    public CharacterReleaseViewModel(int code)
    {
        var master = controller.CharacterMasterDao.FindByCode(code);
        CharacterProperty = new ReactiveProperty<CharacterMaster>(master);
        PieceProperty = new ReactiveProperty<ItemData?>(controller.PlayerManager.GetItemDataByCode(master.RankItemCode));
    }

    public ReadOnlyReactiveProperty<CharacterMaster> CharacterProperty { get; }

    /// <summary>The player's own stack, if there is one.</summary>
    public ReadOnlyReactiveProperty<ItemData?> PieceProperty { get; }

    /// <summary>
    /// The pattern also fails on a null stack; a stack of exactly RELEASE_PIECES is enough.
    /// </summary>
    public bool HasEnoughPieces => PieceProperty.CurrentValue is { Quantity: >= Tariff.RELEASE_PIECES };

    /// <summary>The pieces are spent only once the server has agreed.</summary>
    public async Task Release()
    {
        var piece = PieceProperty.CurrentValue ?? throw new InvalidOperationException("The player has no pieces of this character.");
        // The request carries what remains, not the cost. Callers check HasEnoughPieces first, as
        // a smaller stack would make this negative.
        var left = piece.Quantity - Tariff.RELEASE_PIECES;
        var reply = await controller.ApiClient.PostCharacterRelease(
            new() { characterCode = CharacterProperty.CurrentValue.Id, itemId = piece.Id, quantity = left });
        piece.Quantity = left;
        controller.PlayerManager.SetCharacterData(reply.ToData(controller.PlayerManager.PlayerData));
        controller.PlayerManager.SetItemData(piece);
    }
}

using Tavren.Assets;

namespace Tavren.Screens.Shop;

/// <summary>The player's gems, and the packs on offer.</summary>
public sealed class GemViewModel
{
    private readonly PlayerManager player = GameController.Instance.PlayerManager;

    public GemViewModel() => Gems = [.. ProductData.LoadAll(AssetStore.Shipped).Select(pack => new GemCellViewModel(this, pack))];

    /// <summary>Paid and free gems together.</summary>
    public Observable<int> GemProperty => player.GemObservable;

    public IReadOnlyList<GemCellViewModel> Gems { get; }

    /// <summary>The monthly cap for the player's age, in words, if a pack would take the player over it.</summary>
    public string? CapExceededBy(ProductData pack) => (player.Age, player.PlayerData.TotalAmount + pack.Price) switch
    {
        ( <= 15, > 5000) => "15歳以下　1ヵ月あたり5,000円まで",
        ( <= 19, > 20000) => "16歳以上19歳以下　1ヵ月あたり20,000円まで",
        _ => null,
    };
}

/// <summary>One pack on offer.</summary>
public sealed record GemCellViewModel(GemViewModel Parent, ProductData Product);

using Tavren.Assets;
using Tavren.Masters;

namespace Tavren.Services;

/// <summary>A pack of gems, and its price in yen.</summary>
public sealed record ProductData(string ProductId, int PaidGem, int FreeGem, int Price)
{
    public static IReadOnlyList<ProductData> LoadAll(AssetStore store) => store.Load<ProductData[]>(MasterSet.TABLE_FOLDER, "gem_packs");
}

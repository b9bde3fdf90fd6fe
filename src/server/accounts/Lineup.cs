namespace Tavren.Server;

/// <summary>What the shop offers one player until it expires.</summary>
internal sealed record Lineup(DateTimeOffset Expires, List<GoodsApiData> Goods);

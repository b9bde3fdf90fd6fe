using SkiaSharp;

namespace Tavren.Engine;

/// <summary>
/// The rasterised labels and sprites, on a few shared textures. Over its budget, it drops the pages that are least in use.
/// </summary>
public sealed class Atlas : IDisposable
{
    private const int PageSide = 2048;
    private const int LongestSide = 4096;
    private const int LargestShared = PageSide * PageSide / 12;

    // Clear texels around each picture keep its neighbours out of a smoothed sample.
    private const int Gutter = 1;
    private const int WhiteSide = 4;

    private static readonly Vector2 WhiteTexel = new(WhiteSide / 2f / PageSide);

    private readonly Dictionary<(IPaintable Picture, int Width, int Height), Entry> entries = [];
    private readonly List<Page> pages = [];
    private Page? latestShared;
    private long frame;

    public Atlas() => Game.Current.AddDrawPass(int.MinValue, _ => BeginFrame());

    /// <summary>The texels that may be kept; what is on screen is kept regardless.</summary>
    public long Budget { get; set; } = 4L * PageSide * PageSide;

    public long Texels { get; private set; }

    /// <summary>How many pictures have been rasterised so far.</summary>
    public int Rasterised { get; private set; }

    /// <summary>A white texel. Every shared page has one, so that a plain rectangle does not end a batch.</summary>
    public TextureRegion White =>
        new((latestShared ??= AddSharedPage()).Texture, new Box(WhiteTexel, WhiteTexel));

    /// <summary>The picture at a size in pixels. The region is valid for this frame only.</summary>
    public TextureRegion Get(IPaintable picture, Vector2 pixels)
    {
        var key = (Picture: picture, Width: Side(pixels.X), Height: Side(pixels.Y));
        if (!entries.TryGetValue(key, out var entry))
        {
            entries[key] = entry = Rasterise(picture, key.Width, key.Height);
        }

        entry.LastFrame = frame;
        latestShared = entry.Page.Packer is null ? latestShared : entry.Page;
        return entry.Region;
    }

    public void Dispose() => pages.ForEach(page => page.Texture.Dispose());

    private static int Side(float pixels) => int.Clamp((int)float.Round(pixels), 1, LongestSide);

    private void BeginFrame()
    {
        if (Texels > Budget)
        {
            DropIdlestPage();
        }

        frame++;
    }

    private void DropIdlestPage()
    {
        var (idlest, leastUse) = ((Page?)null, 0.25f);
        foreach (var page in pages)
        {
            var used = 0f;
            foreach (var (key, entry) in entries)
            {
                used += entry.Page == page && entry.LastFrame == frame ? key.Width * key.Height : 0;
            }

            // The page being filled is spared, or what moved to it would be rasterised again on every frame.
            if (used / page.Texels < leastUse && page != pages.FindLast(static each => each.Packer is not null))
            {
                (idlest, leastUse) = (page, used / page.Texels);
            }
        }

        if (idlest is not null)
        {
            Drop(idlest);
        }
    }

    private void Drop(Page page)
    {
        foreach (var key in entries.Where(pair => pair.Value.Page == page).Select(pair => pair.Key).ToList())
        {
            entries.Remove(key);
        }

        pages.Remove(page);
        page.Texture.Dispose();
        Texels -= page.Texels;
        latestShared = pages.FindLast(each => each.Packer is not null);
    }

    private Entry Rasterise(IPaintable picture, int width, int height)
    {
        var isShared = width * height <= LargestShared && int.Max(width, height) <= PageSide - WhiteSide * 4;
        var gutter = isShared ? Gutter : 0;
        using var bitmap = new SKBitmap(width + gutter * 2, height + gutter * 2, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(gutter, gutter);
            canvas.ClipRect(SKRect.Create(width, height));
            picture.Paint(canvas, new Vector2(width, height));
        }

        var (page, x, y) = isShared ? FindRoom(bitmap.Width, bitmap.Height) : (AddPage(width, height, null), 0, 0);
        page.Texture.Upload(x, y, bitmap.Width, bitmap.Height, bitmap.GetPixelSpan());
        Rasterised++;

        // Skia's first row is the picture's top.
        var (corner, pageSize) = (new Vector2(x + gutter, y + gutter), new Vector2(page.Texture.Width, page.Texture.Height));
        var coordinates = new Box((corner + new Vector2(0, height)) / pageSize, (corner + new Vector2(width, 0)) / pageSize);
        return new Entry(page, new TextureRegion(page.Texture, coordinates));
    }

    private (Page Page, int X, int Y) FindRoom(int width, int height)
    {
        for (var page = pages.FindLast(each => each.Packer is not null) ?? AddSharedPage(); ; page = AddSharedPage())
        {
            if (page.Packer!.TryPlace(width, height, out var x, out var y))
            {
                return (page, x, y);
            }
        }
    }

    private Page AddSharedPage()
    {
        var page = AddPage(PageSide, PageSide, new ShelfPacker(PageSide));
        page.Packer!.TryPlace(WhiteSide, WhiteSide, out var x, out var y);
        page.Texture.Upload(x, y, WhiteSide, WhiteSide, [.. Enumerable.Repeat(byte.MaxValue, WhiteSide * WhiteSide * 4)]);
        return page;
    }

    private Page AddPage(int width, int height, ShelfPacker? packer)
    {
        var page = new Page(new Texture(width, height), packer);
        pages.Add(page);
        Texels += page.Texels;
        return page;
    }

    /// <summary>A shared texture with its packer, or the texture of one large picture.</summary>
    private sealed record Page(Texture Texture, ShelfPacker? Packer)
    {
        public int Texels => Texture.Width * Texture.Height;
    }

    private sealed class Entry(Page page, TextureRegion region)
    {
        public Page Page => page;

        public TextureRegion Region => region;

        public long LastFrame { get; set; }
    }
}

/*
 * Fills a page from the top offset down, opening a shelf only when no existing one suits; space is
 * never given back.
 */
namespace Tavren.Engine;

/// <summary>Hands out rectangles of a square page, side by side on shelves of similar height.</summary>
internal sealed class ShelfPacker(int side)
{
    private const int HeightStep = 8;

    private readonly List<(int Top, int Height, int Used)> shelves = [];
    private int bottom;

    public bool TryPlace(int width, int height, out int x, out int y)
    {
        var shelfHeight = (height + HeightStep - 1) / HeightStep * HeightStep;
        // The height limit keeps low pictures off tall shelves: a height of 30 rounds up to 32, so
        // shelves of 32 or 40 will do, but not 48.
        var index = shelves.FindIndex(shelf =>
            shelf.Height >= height && shelf.Height <= shelfHeight * 1.3f && shelf.Used + width <= side);
        if (index < 0)
        {
            if (bottom + shelfHeight > side || width > side)
            {
                (x, y) = (0, 0);
                return false;
            }

            index = shelves.Count;
            shelves.Add((bottom, shelfHeight, 0));
            bottom += shelfHeight;
        }

        (x, y) = (shelves[index].Used, shelves[index].Top);
        shelves[index] = shelves[index] with { Used = x + width };
        return true;
    }
}

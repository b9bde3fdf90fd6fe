namespace Tavren.Dungeons;

public sealed partial class DungeonResultScenePresenter
{
    /// <summary>
    /// How steeply the camera looks down on a haul in rows: steeply enough that the far rows stand hardly smaller than the near ones,
    /// and that the room's floor fills the screen between its title and its buttons.
    /// </summary>
    private const float RowsPitch = 55;

    /// <summary>
    /// How much taller than wide an opened treasure about stands as the player sees it, its prize grown over a smaller box: it gives the
    /// likeliest rows, about which others are tried.
    /// </summary>
    private const float StandingShape = 1.35f;

    /// <summary>Where in its cell a box about stands, in shares of the cell's height from its foot: below its prize.</summary>
    private const float FootShare = 0.25f;

    private const int MostFloorFittings = 80;
    private const int CentringSteps = 3;

    /// <summary>How many more rows than the likeliest grid has, and one fewer, are tried: a small haul stands best in fewer columns.</summary>
    private const int MoreRowsTried = 2;

    /// <summary>The smallest a box in rows is drawn, and how finely the largest size that fits is looked for.</summary>
    private const float SmallestRowScale = 0.08f;

    private const int ScaleHalvings = 8;

    /// <summary>Each treasure of a haul in rows, and where in the viewport it stands, box and prize together.</summary>
    private List<(DungeonResultTreasure Treasure, Box Cell)> cells = [];

    /// <summary>
    /// Stands a haul in the rows where its boxes are largest with every prize readable, each box and prize clear of the others within
    /// the free area; without any, in the likeliest rows, as large as they stand clear.
    /// </summary>
    /// <returns>Whether every prize reads.</returns>
    private bool FitRows(Box free, float readable)
    {
        var likeliest = Grid(treasures.Count, free.Size * Screen.Size);
        var grids = Enumerable.Range(likeliest.Rows - 1, MoreRowsTried + 2).Where(rows => rows >= 1)
            .Select(rows => (Rows: rows, Columns: (treasures.Count + rows - 1) / rows))
            .Where(grid => (grid.Rows - 1) * grid.Columns < treasures.Count).ToList();
        foreach (var least in (float[])[readable, 0])
        {
            // Each grid is seen from its own distance, so their boxes are judged by how large they are drawn.
            var fits = grids.Select(grid => (Grid: grid, Fit: LargestFitting(free, grid, least))).Where(fit => fit.Fit.Scale > 0).ToList();
            if (fits.Count > 0)
            {
                var best = fits.MaxBy(fit => fit.Fit.Drawn);
                StandInRows(free, best.Grid);
                Fits(free, best.Fit.Scale, least);
                return least > 0;
            }
        }

        StandInRows(free, likeliest);
        Fits(free, SmallestRowScale, 0);
        return false;
    }

    /// <summary>
    /// The largest size at which the boxes in these rows stand clear, if their prizes need grow no more than they may there, or 0, and
    /// how high the boxes are then drawn in the viewport. A larger box covers more, and a smaller one needs its prize to grow further.
    /// </summary>
    private (float Scale, float Drawn) LargestFitting(Box free, (int Rows, int Columns) grid, float least)
    {
        StandInRows(free, grid);
        var (low, high) = (SmallestRowScale, 1f);
        if (Fits(free, high, least).Clear)
        {
            low = high;
        }
        else if (!Fits(free, low, least).Clear)
        {
            return default;
        }

        for (var halving = 0; halving < ScaleHalvings && low < high; halving++)
        {
            var middle = (low + high) / 2;
            (low, high) = Fits(free, middle, least).Clear ? (middle, high) : (low, middle);
        }

        return Fits(free, low, least).Grown ? (low, treasures.Average(treasure => treasure.Seen(camera).Box.Size.Y)) : default;
    }

    /// <summary>
    /// Whether at this size every box and prize, each in the middle of its cell, stands clear of the others within the free area, and
    /// whether no prize has had to grow more than it may to read.
    /// </summary>
    private (bool Clear, bool Grown) Fits(Box free, float scale, float least)
    {
        treasures.ForEach(treasure => treasure.Object.Scaled(scale));
        CentreInCells(least);
        return (!IsAnyCovered() && IsWithin(free), treasures.TrueForAll(treasure => treasure.PrizeScale <= mostPrizeGrowth));
    }

    /// <summary>
    /// Stands a haul too large to scatter readably in even rows over the free area, as the player sees them. The camera looks down
    /// steeply, from as far as lets every row stand within the room's floor, and the first treasures stand in the middle, as a
    /// scattering's do.
    /// </summary>
    private void StandInRows(Box free, (int Rows, int Columns) grid)
    {
        // The far row holds what the others leave, in its middle.
        var (rows, columns) = grid;
        var farthest = treasures.Count - (rows - 1) * columns;
        var laid = (from row in Enumerable.Range(0, rows)
                    let across = row == rows - 1 ? farthest : columns
                    from column in Enumerable.Range(0, across).Select(column => column + (columns - across) / 2f)
                    select new Box(free.At(new Vector2(column, row) / new Vector2(columns, rows)),
                        free.At(new Vector2(column + 1, row + 1) / new Vector2(columns, rows)))).ToList();
        var (look, distance) = (view.Look, view.Distance);
        var floor = new List<Vector3>();
        for (var fitting = 0; fitting < MostFloorFittings; fitting++, distance *= Shrinking)
        {
            // Where the rows meet the floor decides where to look: their middle over the floor's middle.
            floor = Feet(look, distance, laid);
            var (low, high) = (floor.Aggregate(Vector3.Min), floor.Aggregate(Vector3.Max));
            look += new Vector3(-(low.X + high.X) / 2, 0, (TreasureLayout.Area.MinY + TreasureLayout.Area.MaxY - low.Z - high.Z) / 2);
            floor = Feet(look, distance, laid);
            if (floor.TrueForAll(foot => TreasureLayout.Area.IsWithin(new(foot.X, foot.Z))))
            {
                break;
            }
        }

        var middleFirst = laid.Zip(floor).OrderBy(cell => (new Vector2(cell.Second.X, cell.Second.Z) * TreasureLayout.OrderingRatio).Length());
        cells = [.. treasures.Zip(middleFirst, (treasure, cell) => (treasure, cell.First))];
        foreach (var (treasure, (_, foot)) in treasures.Zip(middleFirst))
        {
            treasure.Object.At(foot);
        }
    }

    /// <summary>Moves each treasure over the floor until, box and prize together, it stands in the middle of its cell.</summary>
    private void CentreInCells(float least)
    {
        for (var step = 0; step < CentringSteps; step++)
        {
            GrowPrizes(least);
            foreach (var (treasure, cell) in cells)
            {
                var seen = treasure.Seen(camera);
                var around = new Box(Vector2.Min(seen.Box.Min, seen.Prize.Min), Vector2.Max(seen.Box.Max, seen.Prize.Max));
                var foot = camera.WorldToViewport(treasure.Transform.Position).AsVector2() + cell.Center - around.Center;
                treasure.Object.At(FloorAt(foot));
            }
        }

        GrowPrizes(least);
    }

    /// <summary>Where the camera, looking down from so far, shows each cell's foot on the floor.</summary>
    private List<Vector3> Feet(Vector3 look, float distance, List<Box> grid)
    {
        (view with { Pitch = RowsPitch, Look = look, Distance = distance }).ApplyTo(camera);
        return grid.ConvertAll(cell => FloorAt(cell.At(new(0.5f, FootShare))));
    }

    /// <summary>The floor's point that the camera shows at this point of the viewport, or one beyond every floor where it looks over.</summary>
    private Vector3 FloorAt(Vector2 viewport) => camera.ViewportToRay(viewport) is var ray && ray.Direction.Y < 0
        ? ray.Origin - ray.Direction * (ray.Origin.Y / ray.Direction.Y)
        : new Vector3(float.PositiveInfinity);

    /// <summary>The rows and columns in which a treasure's cell, as tall as a treasure stands, is largest.</summary>
    private static (int Rows, int Columns) Grid(int count, Vector2 pixels) =>
        Enumerable.Range(1, count).Select(rows => (Rows: rows, Columns: (count + rows - 1) / rows))
            .MaxBy(grid => float.Min(pixels.X / grid.Columns, pixels.Y / grid.Rows / StandingShape));
}

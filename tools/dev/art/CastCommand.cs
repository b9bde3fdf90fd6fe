/*
 * Writes contact sheets as PNG files into the folder given first. Each further argument names a
 * figure and, after a colon, its motions; without any, the shipped figures outside bases/ are
 * drawn. Draw saves one sheet of the figure or stage and then pages of motion strips, all
 * photographed by one Studio in one headless game. A figure that fails is reported and skipped,
 * and the exit code becomes 1.
 */
using Tavren.Assets;
using Tavren.Engine;
using Tavren.Engine.Figures;

namespace Tavren.Dev.Art;

/// <summary>Draws the sheets that figures, motions and stages are judged by.</summary>
internal sealed class CastCommand : IDevCommand
{
    private const string Everything = "*";

    public string Name => "cast";

    public string Usage => "DIR [FIGURE[:MOTION,...]...]  each figure from three sides, each motion as a strip, each stage in view";

    public int Run(string[] arguments)
    {
        if (arguments is not [var folder, .. var names])
        {
            Console.Error.WriteLine($"Usage: ./dev.sh {Name} {Usage}");
            return 2;
        }

        using var game = new HeadlessGame();
        var studio = new Studio(game);
        // Only the default selection leaves the bases out; one that is named as an argument is
        // still drawn.
        var everyone = game.Game.Assets.Keys<FigureDefinition>().Where(key => !key.StartsWith("bases/", StringComparison.Ordinal));
        var failures = 0;
        foreach (var name in names.Length > 0 ? names : everyone)
        {
            try
            {
                // "110001:Idle,Run" gives the figure 110001 and two motions. A name without a
                // colon, or with more than one, is taken whole as the key.
                var (key, motions) = name.Split(':') is [var figure, var chosen] ? (figure, chosen) : (name, Everything);
                // Replacing the slash keeps the files directly in the folder: stages/home becomes
                // stages_home.png.
                Draw(studio, FigureModel.Of(key), motions, Path.Combine(folder, key.Replace('/', '_')));
            }
            catch (AssetException error)
            {
                Console.Error.WriteLine(error.Message);
                failures++;
            }
        }

        return failures == 0 ? 0 : 1;
    }

    private static void Draw(Studio studio, FigureModel model, string motions, string stem)
    {
        model.Verify();
        Console.WriteLine($"{stem}.png: {model.TriangleCount(Detail.Field)} triangles, {model.TriangleCount(Detail.Close)} close");
        using (var sheet = model.View is { } view ? studio.Stage(model, view) : studio.Turnaround(model))
        {
            sheet.Save($"{stem}.png");
        }

        var names = motions == Everything ? model.MotionNames : motions.Split(',', StringSplitOptions.RemoveEmptyEntries);
        // Nine motions make three pages of four, four and one, numbered from 1; a figure without
        // motions gets no page.
        foreach (var (page, chunk) in names.Chunk(Studio.StripsPerSheet).Index())
        {
            var path = $"{stem}_motions{page + 1}.png";
            using var sheet = studio.Strips(model, chunk);
            sheet.Save(path);
            Console.WriteLine($"{path}: {string.Join(", ", chunk)}");
        }
    }
}

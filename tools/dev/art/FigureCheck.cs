/*
 * Loads each shipped figure and motion and reports those that fail to load, fail to verify or have
 * too many triangles. Both passes go through Reporting, which turns an asset's error into a
 * failure so that the rest are still examined.
 */
using Tavren.Assets;
using Tavren.Dev.Measuring;
using Tavren.Engine.Figures;

namespace Tavren.Dev.Art;

/// <summary>Builds every figure with its motions and portraits, and holds it to the triangles that a frame can afford.</summary>
internal sealed class FigureCheck : IContentCheck
{
    private const int MostForAUnit = 7000;
    private const int MostForAStage = 24000;

    public string Name => "figures";

    public void Run(Report report)
    {
        var assets = AssetStore.Shipped;
        var keys = assets.Keys<FigureDefinition>();
        // Figures are examined on several threads, so Fail can be called from more than one at a
        // time.
        Parallel.ForEach(keys, key => Reporting(report, () =>
        {
            var model = FigureModel.Of(key, assets);
            model.Verify();
            // An outlined model has the limit of a unit, others that of a stage; exactly 7000
            // triangles still pass for a unit.
            var (triangles, most) = (model.TriangleCount(Detail.Field), model.IsOutlined ? MostForAUnit : MostForAStage);
            if (triangles > most)
            {
                report.Fail($"{AssetKinds.Figure}/{key}.yaml: {triangles} triangles, where {most} is the most");
            }
        }));
        foreach (var key in assets.Keys<MotionDefinition>())
        {
            // Loading is the whole check here; the result is dropped.
            Reporting(report, () => assets.Load<MotionDefinition>(key));
        }

        report.Figure("figures", keys.Count);
    }

    private static void Reporting(Report report, Action check)
    {
        try
        {
            check();
        }
        catch (AssetException error)
        {
            report.Fail(error.Message);
        }
    }
}

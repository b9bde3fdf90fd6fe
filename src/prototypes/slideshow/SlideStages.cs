using Tavren.Engine.Figures;

namespace Tavren.Prototypes;

/// <summary>The stages behind the slides, each built the first time a background asks for it and seen through its own view.</summary>
public sealed class SlideStages(Camera camera) : Component
{
    private readonly Dictionary<string, SceneObject> built = [];
    private SceneObject? shown;

    public string? Current { get; private set; }

    /// <summary>None leaves the camera on its own colour.</summary>
    public void Show(string? stage)
    {
        if (stage == Current)
        {
            return;
        }

        if (shown is not null)
        {
            shown.IsActive = false;
        }

        Current = stage;
        if (stage is null)
        {
            shown = null;
            return;
        }

        if (!built.TryGetValue(stage, out var figure))
        {
            built[stage] = figure = Figure.Create(stage).Object;
            figure.SetParent(Object);
        }

        (shown = figure).IsActive = true;
        FigureModel.Of(stage).View!.ApplyTo(camera);
    }
}

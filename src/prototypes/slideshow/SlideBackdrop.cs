using Tavren.Dungeons;
using Tavren.Engine.Figures;

namespace Tavren.Prototypes;

/// <summary>Puts a background's stage behind it whenever the background shows, with the figures that stand on it for this slide.</summary>
public sealed class SlideBackdrop(SlideStages stages, string? stage, params (string Figure, Vector3 At)[] cast) : Component
{
    private const string CAST_PREFIX = "11";

    private readonly List<SceneObject> standing = [];

    protected override void OnEnabled()
    {
        stages.Show(stage);
        if (standing.Count == 0)
        {
            foreach (var (figure, at) in cast)
            {
                // Only the cast has a dungeon idle; a monster stands still.
                var piece = figure.StartsWith(CAST_PREFIX, StringComparison.Ordinal) ? Piece.Build(figure) : Figure.Create(figure).Object;
                piece.Transform.Position = at;
                piece.SetParent(stages.Object);
                standing.Add(piece);
            }
        }

        standing.ForEach(piece => piece.IsActive = true);
    }

    protected override void OnDisabled() => standing.ForEach(piece => piece.IsActive = false);
}

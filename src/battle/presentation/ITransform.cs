using System.Numerics;

namespace Tavren.Battles;

/// <summary>The place of a body, or of one of its bones, in the scene.</summary>
public interface ITransform
{
    /// <summary>In world space.</summary>
    Vector3 Position { get; set; }

    /// <summary>In world space, in degrees.</summary>
    Vector3 EulerAngles { get; set; }

    Vector3 LocalScale { get; set; }

    /// <summary>Moves along a straight line in scaled time; the curve maps the share of the time to the share of the way.</summary>
    Task MoveTo(Vector3 destination, float seconds, Func<float, float>? curve = null);
}

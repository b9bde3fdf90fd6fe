using System.Numerics;
using Tavren.Engine;
using Tavren.Engine.Figures;

namespace Tavren.Dev.Art;

/// <summary>Stands figures as a battle does, for pictures and measurements.</summary>
internal static class Lineup
{
    public const string Hero = "110001";
    public const float BattleYaw = 135;

    private static readonly Vector3[] Cells = [new(-1.82f, 0, 5.76f), new(-3, 0, 0), new(-4.4f, 0, -5.76f)];

    /// <summary>The figure, playing its first motion if it has any.</summary>
    public static Figure Actor(string key, Detail detail = Detail.Field)
    {
        var figure = Figure.Create(key, detail);
        if (figure.Model.MotionNames.Count > 0)
        {
            figure.Object.Add(new Animator(figure.Model.AllMotions()));
        }

        return figure;
    }

    /// <summary>Three on the left, and three mirrored on the right.</summary>
    public static SceneObject Teams() => new(
        "Teams",
        [
            .. Cells.Select(cell => Actor(Hero).Object.At(cell).Turned(yaw: BattleYaw)),
            .. Cells.Select(cell => Actor(Hero).Object.At(cell with { X = -cell.X }).Turned(yaw: -BattleYaw).Scaled(new Vector3(-1, 1, 1))),
        ]);
}

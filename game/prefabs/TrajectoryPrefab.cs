/*
 * Hangs an empty middle point and a line renderer on one root object at the world origin and gives
 * both to the Trajectory component it returns, so callers get the arc ready wired.
 */
using LastPercent.Game.Art;
using LastPercent.Game.Players;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Prefabs;

/// <summary>The drawn flight path of the arc levels: a world-space line and the arc's middle point.</summary>
public static class TrajectoryPrefab
{
    public const string NAME = "Trajectory";
    public const string MIDDLE_POINT = "Middle Point";

    public static Trajectory Create(Scene scene)
    {
        var root = Anchors.Root(scene, NAME, System.Numerics.Vector3.Zero);
        var middle = Anchors.Point(root, MIDDLE_POINT, System.Numerics.Vector3.Zero);
        var line = root.GameObject.AddComponent<LineRenderer>();
        // Points given to the line are world positions, not offsets from the root; it tapers from
        // 0.16 to 0.1.
        line.UseWorldSpace = true;
        line.StartWidth = 0.16f;
        line.EndWidth = 0.1f;
        line.StartColor = Palette.WireWhite;
        line.EndColor = Palette.WireBlue;
        return root.GameObject.AddComponent<Trajectory>().Tune(middlePoint: middle, lineRenderer: line);
    }
}

/*
 * Finds the nearest registered sphere that a ray hits, by testing them all in turn. Positions are
 * read at the time of the cast, so a target may move after it was added; its radius stays fixed.
 */
using System.Numerics;

namespace LastPercent.Engine.Tests.UI;

/// <summary>A stand-in physics world: registered objects are spheres around their position.</summary>
internal sealed class SphereRaycaster : IPhysicsRaycaster
{
    private readonly List<(GameObject Target, float Radius)> _spheres = [];

    public int Casts { get; private set; }

    public void Add(GameObject target, float radius) => _spheres.Add((target, radius));

    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        Casts++;
        hit = default;
        var best = float.PositiveInfinity;
        foreach (var (target, radius) in _spheres)
        {
            var toCentre = target.Transform.Position - ray.Origin;
            var along = Vector3.Dot(toCentre, ray.Direction);
            // Pythagoras gives the squared distance from the centre to the ray, which holds for a
            // unit-length direction. A sphere of radius 1 centred 10 ahead has along 10 and miss
            // 0, so it is hit at 9.
            var missSquared = toCentre.LengthSquared() - (along * along);
            if (along < 0f || missSquared > radius * radius)
            {
                continue;
            }

            var distance = along - MathF.Sqrt((radius * radius) - missSquared);
            // On equal distances the sphere added first wins, and a hit at exactly maxDistance
            // counts.
            if (distance < best && distance <= maxDistance)
            {
                best = distance;
                var point = ray.GetPoint(distance);
                hit = new RaycastHit(target, target.Transform, point, Vector3.Normalize(point - target.Transform.Position), distance);
            }
        }

        return best < float.PositiveInfinity;
    }
}

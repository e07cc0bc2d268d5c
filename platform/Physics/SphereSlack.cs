using System.Numerics;

namespace LastPercent.Engine.Physics;

/// <summary>
/// How far a sphere's centre may go from where it was when its overlap with another collider was last worked out
/// before the answer can change, as long as the other collider stays put and the sphere keeps its radius. The
/// distance to the other's surface changes no faster than the centre moves, so within the slack the overlap (or the
/// gap) is the one found then. The default covers nothing.
/// </summary>
internal readonly record struct SphereSlack(Collider? Sphere, Vector3 Centre, float Radius, float Slack, int Stamp)
{
    /// <summary>Whether the answer found at <see cref="Stamp"/> still holds for the sphere and <paramref name="other"/>.</summary>
    public bool Covers(Collider other)
    {
        if (Sphere is not { } sphere || Slack <= 0f || other.MovedStamp > Stamp)
        {
            return false;
        }

        return sphere.Shape is ColliderSphereShape shape && shape.Radius == Radius && sphere.Body is { } body
            && Vector3.DistanceSquared(body.Position, Centre) < Slack * Slack;
    }
}

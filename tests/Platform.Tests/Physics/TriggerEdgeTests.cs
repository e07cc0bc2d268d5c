using System.Numerics;
using LastPercent.Engine.Physics;

namespace LastPercent.Engine.Tests.Physics;

/// <summary>
/// Bodies and triggers creeping across each other's edges a few millimetres a step: the overlap reported after
/// every frame is the one the geometry gives, however long the two have been in or out of each other.
/// </summary>
public sealed class TriggerEdgeTests
{
    private const float BALL_RADIUS = 0.5f;

    // Frames this close to the edge are not judged: a frame without a physics step has moved a creeping trigger
    // (about 9 mm a frame) but not yet tested it.
    private const float EDGE_TOLERANCE = 0.025f;

    public static TheoryData<string, float, bool> Cases => new()
    {
        { "box", 0f, false },
        { "box", 35f, false },
        { "sphere", 0f, false },
        { "box", 35f, true },
        { "sphere", 0f, true },
    };

    /// <param name="zoneShape">The trigger's shape: a 2 m box or a sphere of 1 m radius.</param>
    /// <param name="turnDegrees">The trigger's turn about y.</param>
    /// <param name="zoneMoves">The trigger creeps over a resting ball instead of the ball through a resting trigger.</param>
    [Theory]
    [MemberData(nameof(Cases))]
    public void OverlapsBeginAndEndWhereTheGeometrySays(string zoneShape, float turnDegrees, bool zoneMoves)
    {
        using var world = new PhysicsTestWorld();
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turnDegrees * MathF.PI / 180f);
        Collider zone = zoneShape == "box"
            ? world.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true)
            : world.Sphere("Zone", Vector3.Zero, radius: 1f, mass: null, trigger: true);
        zone.Transform.Rotation = turn;
        var recorder = zone.GameObject.AddComponent<PhysicsRecorder>();
        var ball = world.Sphere("Ball", new Vector3(zoneMoves ? 0f : -2.2f, 0.3f, 0.2f), BALL_RADIUS);
        var body = ball.AttachedRigidbody!;
        body.UseGravity = false;
        var judged = 0;
        var changes = 0;
        var wasInside = false;
        for (var frame = 0; frame < 500; frame++)
        {
            if (zoneMoves)
            {
                zone.Transform.Position = new Vector3(2.2f - (frame * 0.0091f), 0f, 0f);
            }
            else
            {
                body.Velocity = new Vector3(0.53f, 0f, 0f);
            }

            world.Step();
            var inside = recorder.Count("TriggerEnter", "Ball") - recorder.Count("TriggerExit", "Ball");
            Assert.InRange(inside, 0, 1);
            var local = Vector3.Transform(ball.Transform.Position - zone.Transform.Position, Quaternion.Conjugate(turn));
            var distance = (zoneShape == "box" ? BoxDistance(local, Vector3.One) : local.Length() - 1f) - BALL_RADIUS;
            if (MathF.Abs(distance) > EDGE_TOLERANCE)
            {
                Assert.True((inside == 1) == (distance < 0f), $"frame {frame}: {(inside == 1 ? "inside" : "outside")} at distance {distance}");
                judged++;
            }

            changes += (inside == 1) != wasInside ? 1 : 0;
            wasInside = inside == 1;
        }

        // The run crosses the zone from one side to the other: in once and out once.
        Assert.Equal(2, changes);
        Assert.True(judged > 400, $"only {judged} frames judged");
    }

    private static float BoxDistance(Vector3 local, Vector3 half)
    {
        var beyond = Vector3.Abs(local) - half;
        return Vector3.Max(beyond, Vector3.Zero).Length() + MathF.Min(MathF.Max(beyond.X, MathF.Max(beyond.Y, beyond.Z)), 0f);
    }
}

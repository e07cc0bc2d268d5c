/*
 * Checks how a Transform's pose writes reach its version counter, its listener and its children.
 * One test writes the same world pose to two objects, in a single call on one and property by
 * property on the other, and expects equal poses but only one change from the single call. The
 * other test writes back local values the node already has and expects no change at all, then
 * changes one scale component and expects exactly one. A private recorder set as the pose listener
 * counts the notifications.
 */
using System.Numerics;

namespace LastPercent.Engine.Tests.Core;

public sealed class TransformPoseTests
{
    /// <param name="physics">Written as a physics step writes it (its writer is not told) instead of by game code.</param>
    /// <param name="parented">Under a moved, turned and scaled parent, or at the root.</param>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void SettingPositionAndRotationTogetherGivesThePoseOfSettingEachAndOneChange(bool physics, bool parented)
    {
        using var world = new TestWorld();
        var parent = world.Runtime.CreateObject("Parent").Transform;
        parent.Position = new Vector3(1f, 2f, 3f);
        parent.Rotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0.2f, -0.3f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        var both = world.Runtime.CreateObject("Both", parented ? parent : null).Transform;
        var each = world.Runtime.CreateObject("Each", parented ? parent : null).Transform;
        var child = world.Runtime.CreateObject("Child", both).Transform;
        child.LocalPosition = Vector3.UnitX;
        var bothListener = new PoseRecorder();
        var childListener = new PoseRecorder();
        both.PoseListener = bothListener;
        child.PoseListener = childListener;
        var position = new Vector3(-4f, 0.5f, 7f);
        var rotation = Quaternion.CreateFromYawPitchRoll(-1.1f, 0.3f, 0.7f);
        // Taken after all the setup writes, so the later differences count the pose write under
        // test and nothing before it.
        var versions = (both.PoseVersion, child.PoseVersion);

        if (physics)
        {
            both.SetPoseFromPhysics(position, rotation);
        }
        else
        {
            both.SetPositionAndRotation(position, rotation);
        }

        // This object gets the pose in two separate writes and serves only as the reference for
        // the combined call.
        each.Rotation = rotation;
        each.Position = position;

        // One call moves each version by exactly 1, although it sets two values. The child's
        // version moves too, because its world pose follows its parent's.
        Assert.Equal((versions.Item1 + 1, versions.Item2 + 1), (both.PoseVersion, child.PoseVersion));
        // A physics write leaves out the written object's own listener (0 calls), but the child's
        // listener still hears of the move once.
        Assert.Equal((physics ? 0 : 1, 1), (bothListener.Changes, childListener.Changes));
        Assert.True(Vector3.Distance(position, both.Position) < 1e-4f);
        Assert.True(Vector3.Distance(each.Position, both.Position) < 1e-4f);
        // A quaternion and its negation are the same rotation, so the absolute dot product is
        // compared with 1 instead of the components.
        Assert.True(MathF.Abs(Quaternion.Dot(each.Rotation, both.Rotation)) > 0.99999f);
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, both.Rotation)) > 0.99999f);
        // The child sits at local (1, 0, 0), so in the world it must be one unit along the turned
        // X axis, or two units when the parent's scale of 2 applies.
        Assert.True(Vector3.Distance(both.Position + Vector3.Transform(Vector3.UnitX, both.Rotation) * (parented ? 2f : 1f), child.Position) < 1e-4f);
        if (physics && !parented)
        {
            // The engine keeps its rotation normalised: a root takes it as it is.
            Assert.Equal(rotation, both.Rotation);
        }
    }

    [Fact]
    public void WritingTheLocalPoseItAlreadyHasIsNoChangeForItOrItsChildren()
    {
        using var world = new TestWorld();
        var node = world.Runtime.CreateObject("Node").Transform;
        var child = world.Runtime.CreateObject("Child", node).Transform;
        node.LocalPosition = new Vector3(1f, 2f, 3f);
        node.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0f, 0f);
        node.LocalScale = new Vector3(2f, 1f, 1f);
        var listener = new PoseRecorder();
        node.PoseListener = listener;
        var versions = (node.PoseVersion, child.PoseVersion);

        // As an animator holding its last key writes every frame.
        node.LocalPosition = node.LocalPosition;
        node.LocalRotation = node.LocalRotation;
        node.LocalScale = node.LocalScale;

        Assert.Equal(versions, (node.PoseVersion, child.PoseVersion));
        Assert.Equal(0, listener.Changes);

        // Only Y differs from the scale already set, 1 becoming 2, and that is enough to count as
        // one change.
        node.LocalScale = new Vector3(2f, 2f, 1f);

        Assert.Equal((versions.Item1 + 1, versions.Item2 + 1), (node.PoseVersion, child.PoseVersion));
        Assert.Equal(1, listener.Changes);
        // The child has a default local pose and the node turns only about Y, so local (0, 1, 0)
        // must land 2 above the node. This shows that the child's matrix took up the new scale,
        // and not just its version.
        Assert.Equal(2f, Vector3.Transform(Vector3.UnitY, child.LocalToWorldMatrix).Y - node.Position.Y, 4);
    }

    private sealed class PoseRecorder : IPoseListener
    {
        public int Changes { get; private set; }

        public void OnPoseChanged(Transform transform) => Changes++;
    }
}

using System.Numerics;

namespace LastPercent.Engine.Tests.Core;

public sealed class TransformPoseTests
{
    /// <param name="parented">Under a moved, turned and scaled parent, or at the root.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SettingPositionAndRotationTogetherGivesThePoseOfSettingEachAndOneChange(bool parented)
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
        var position = new Vector3(-4f, 0.5f, 7f);
        var rotation = Quaternion.CreateFromYawPitchRoll(-1.1f, 0.3f, 0.7f);
        var versions = (both.PoseVersion, child.PoseVersion);

        both.SetPositionAndRotation(position, rotation);
        each.Rotation = rotation;
        each.Position = position;

        Assert.Equal((versions.Item1 + 1, versions.Item2 + 1), (both.PoseVersion, child.PoseVersion));
        Assert.True(Vector3.Distance(position, both.Position) < 1e-4f);
        Assert.True(Vector3.Distance(each.Position, both.Position) < 1e-4f);
        Assert.True(MathF.Abs(Quaternion.Dot(each.Rotation, both.Rotation)) > 0.99999f);
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, both.Rotation)) > 0.99999f);
        Assert.True(Vector3.Distance(both.Position + Vector3.Transform(Vector3.UnitX, both.Rotation) * (parented ? 2f : 1f), child.Position) < 1e-4f);
    }

    /// <param name="parented">Under a moved, turned and scaled parent, or at the root.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APosePhysicsWritesIsNotToldToItsWriterButMovesAndTellsTheChildren(bool parented)
    {
        using var world = new TestWorld();
        var parent = world.Runtime.CreateObject("Parent").Transform;
        parent.Position = new Vector3(1f, 2f, 3f);
        parent.Rotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0.2f, -0.3f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        var body = world.Runtime.CreateObject("Body", parented ? parent : null).Transform;
        var child = world.Runtime.CreateObject("Child", body).Transform;
        child.LocalPosition = Vector3.UnitX;
        var bodyListener = new PoseRecorder();
        var childListener = new PoseRecorder();
        body.PoseListener = bodyListener;
        child.PoseListener = childListener;
        var position = new Vector3(-4f, 0.5f, 7f);
        var rotation = Quaternion.Normalize(new Quaternion(0.3f, -0.5f, 0.1f, 0.8f));
        var versions = (body.PoseVersion, child.PoseVersion);

        body.SetPoseFromPhysics(position, rotation);

        Assert.Equal((versions.Item1 + 1, versions.Item2 + 1), (body.PoseVersion, child.PoseVersion));
        Assert.Equal(0, bodyListener.Changes);
        Assert.Equal(1, childListener.Changes);
        Assert.True(Vector3.Distance(position, body.Position) < 1e-4f);
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, body.Rotation)) > 0.99999f);
        Assert.True(Vector3.Distance(body.Position + Vector3.Transform(Vector3.UnitX, body.Rotation) * (parented ? 2f : 1f), child.Position) < 1e-4f);
        if (!parented)
        {
            // The engine's rotation is taken as it is, not normalised once more.
            Assert.Equal(rotation, body.Rotation);
        }
    }

    private sealed class PoseRecorder : IPoseListener
    {
        public int Changes { get; private set; }

        public void OnPoseChanged(Transform transform) => Changes++;
    }
}

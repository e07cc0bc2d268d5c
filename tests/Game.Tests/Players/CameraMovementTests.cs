/*
 * Places a camera and a target in a bare scene and checks how the camera follows. With a target,
 * the offset is taken from where the two stand at the start, as target minus camera, and replaces
 * the tuned one; the camera then closes part of the gap on each update. Depending on one flag,
 * that happens per frame or per physics step, so the tests control both lengths of time.
 */
using System.Numerics;
using LastPercent.Game.Players;
using LastPercent.Game.Prefabs;
using LastPercent.Engine;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Players;

public sealed class CameraMovementTests
{
    private static GameHarness Boot(out CameraMovement camera, out Transform target, bool withTarget, bool physics, float? fixedDelta = null)
    {
        // A lambda cannot capture out parameters, so the scene callback fills these locals and
        // they are handed over afterwards.
        CameraMovement built = null!;
        Transform followed = null!;
        var game = TestWorld.Boot(scene =>
        {
            followed = Anchors.Root(scene, "Target", new Vector3(0f, 0f, 0f));
            built = Anchors.Root(scene, "Camera", new Vector3(0f, 5f, -5f)).GameObject.AddComponent<CameraMovement>();
            built.Tune(offset: new Vector3(1f, 1f, 1f), isPhysicsMovement: physics);
            if (withTarget)
            {
                built.Tune(target: followed);
            }
        }, new HarnessOptions { BindSdk = false, FixedDeltaTime = fixedDelta });
        camera = built;
        target = followed;
        return game;
    }

    [Fact]
    public void Without_a_target_the_camera_stays_and_keeps_its_authored_offset()
    {
        using var game = Boot(out var camera, out _, withTarget: false, physics: false);

        game.Step(30);

        Assert.Equal(new Vector3(0f, 5f, -5f), camera.Transform.Position);
        Assert.Equal(new Vector3(1f, 1f, 1f), camera.Offset);
    }

    [Fact]
    public void The_first_frame_keeps_the_present_relation_and_a_long_frame_jumps_to_the_wanted_place()
    {
        using var game = Boot(out var camera, out var target, withTarget: true, physics: false);
        // The target at the origin minus the camera at (0, 5, -5); the tuned offset of ones is
        // gone.
        Assert.Equal(new Vector3(0f, -5f, 5f), camera.Offset);

        target.Position = new Vector3(4f, 0f, 2f);
        // Five times 0.25 is 1.25, more than the whole gap, so the camera must land on the wanted
        // place and not pass it: (4, 0, 2) minus (0, -5, 5) is (4, 5, -3).
        game.Host.FrameDeltaSeconds = 0.25f;
        game.Step();

        Assert.Equal(new Vector3(4f, 5f, -3f), camera.Transform.Position);
    }

    [Fact]
    public void A_short_frame_closes_five_times_its_length_of_the_gap()
    {
        using var game = Boot(out var camera, out var target, withTarget: true, physics: false);

        target.Position = new Vector3(6f, 0f, 0f);
        game.Step();

        // One frame lasts a sixtieth of a second, so 5/60 of the 6 units is closed, which is 0.5.
        Assert.Equal(6f * 5f / 60f, camera.Transform.Position.X, 4);
    }

    [Fact]
    public void Growing_then_shrinking_the_offset_restores_it_exactly()
    {
        using var game = Boot(out var camera, out _, withTarget: true, physics: false);
        var before = camera.Offset;

        camera.IncreaseOffset(new Vector3(0.1f, 0.7f, -0.3f));
        camera.DecreaseOffset(new Vector3(0.1f, 0.7f, -0.3f));

        // Compared without a tolerance: 0.1, 0.7 and 0.3 have no exact binary form, so a rounding
        // remainder left in the offset would fail here.
        Assert.Equal(before, camera.Offset);
    }

    /// <summary>
    /// Five frames last about 0.083 s. At 0.02 s a physics step that leaves room for about four of
    /// them, enough for the physics update to move the camera.
    /// </summary>
    [Theory]
    [InlineData(true, 10f, false)]
    [InlineData(false, 10f, true)]
    [InlineData(true, 0.02f, true)]
    public void Only_the_chosen_update_follows(bool physics, float fixedDelta, bool follows)
    {
        // A physics step longer than the test keeps the physics steps out, so only the per-frame update could move it.
        using var game = Boot(out var camera, out var target, withTarget: true, physics: physics, fixedDelta: fixedDelta);

        target.Position = new Vector3(6f, 0f, 0f);
        game.Step(5);

        Assert.Equal(follows, camera.Transform.Position.X > 0f);
    }
}

/*
 * Checks how a phone jumper spends, announces and regains its jumps, what a jump does to its body,
 * and how its gravity scale acts on the world. Each test builds its own JumperWorld, starting high
 * where the phone should stay in the air, and calls MoveOn before jumps that are meant to count.
 * Tests that compare announced counts clear Heard first, so that earlier ones do not mix in.
 */
using System.Numerics;
using LastPercent.Game.Players;

namespace LastPercent.Game.Tests.Mechanics;

public sealed class PhoneJumperTests
{
    // Taps in a row, without landing in between: each takes one jump while jumps are left and the phone moves.
    [Theory]
    [InlineData(3, true, 1, 1, 2)]
    [InlineData(3, true, 3, 3, 0)]
    [InlineData(2, true, 5, 2, 0)]
    [InlineData(0, true, 1, 0, 0)]
    [InlineData(3, false, 2, 0, 3)]
    public void JumpsAreTakenFromTheStockWhileItLastsAndOnlyWhileMoving(int stock, bool moving, int taps, int jumps, int left)
    {
        using var world = new JumperWorld(stock, startHigh: true);
        if (moving)
        {
            world.Phone.MoveOn();
        }

        world.Heard.Clear();
        var made = 0;
        for (var i = 0; i < taps; i++)
        {
            // Setting a fall before each tap means an upward speed after the step can come only
            // from this tap, not from the jump before.
            world.Body.Velocity = new Vector3(0f, -3f, 0f);
            world.Phone.Jump();
            world.Game.Step();
            if (world.Body.Velocity.Y > 0f)
            {
                made++;
            }
        }

        Assert.Equal(jumps, made);
        Assert.Equal(left, world.Phone.CurrentJumpCount);
        // Each jump announces what is left and a refused tap announces nothing: a stock of 2 with
        // five taps gives 1, then 0.
        Assert.Equal(Enumerable.Range(0, jumps).Select(i => stock - 1 - i), world.Heard);
    }

    [Fact]
    public void AJumpStartsFromRestWithTheImpulseAndASpin()
    {
        using var world = new JumperWorld(3, startHigh: true);
        world.Phone.MoveOn();
        world.Body.Velocity = new Vector3(4f, -8f, 0f);

        world.Phone.Jump();
        world.Game.Step();

        // The old fall is cancelled: the new velocity is the impulse along the (unnormalised) direction, less a step of gravity.
        var velocity = world.Body.Velocity;
        Assert.Equal(0f, velocity.X, 2);
        // One step of a sixtieth of a second takes off about 0.16, well within the 0.5 allowed.
        Assert.InRange(velocity.Y, JumperWorld.FORCE - 0.5f, JumperWorld.FORCE);
        Assert.Equal(JumperWorld.FORCE * 0.5f, velocity.Z, 2);
        Assert.True(world.Body.AngularVelocity.LengthSquared() > 0.01f);
        Assert.True(world.Phone.GetComponent<LastPercent.Engine.Audio.AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void LandingOnFurnitureRefillsTheJumpsAndSaysSoEvenWhenTheyWereFull()
    {
        using var world = new JumperWorld(3, startHigh: true);
        world.Heard.Clear();

        // Falling from the start, a full stock lands: the refill is still announced.
        world.Game.StepUntil(() => world.Heard.Count > 0, 240);
        Assert.Equal([3], world.Heard);

        world.Phone.MoveOn();
        // Gives the phone half a second or so to settle on the floor before the jumps.
        world.Game.Step(30);
        world.Heard.Clear();
        world.Phone.Jump();
        world.Phone.Jump();
        // Both jumps were made without a step in between, so the count has to fall at the call and
        // not in the next frame.
        Assert.Equal(1, world.Phone.CurrentJumpCount);

        world.Game.StepUntil(() => world.Phone.CurrentJumpCount == 3, 300);
        // The refill is a single announcement of the full stock, not one for each jump regained.
        Assert.Equal([2, 1, 3], world.Heard);
    }

    [Fact]
    public void LandingOnAFloorThatIsNotFurnitureGivesNothingBack()
    {
        using var world = new JumperWorld(2, furnitureFloor: false);
        world.Phone.MoveOn();
        world.Game.Step(10);

        world.Phone.Jump();
        // A jump at 6 units a second under standard gravity is back after about 1.2 s, so 3 s
        // leaves ample time to land.
        world.Game.StepSeconds(3f);

        // Without proof of a landing, an unchanged count would say nothing about the floor.
        Assert.True(world.Body.Position.Y < 0.5f, "the phone came back down");
        Assert.Equal(1, world.Phone.CurrentJumpCount);
    }

    [Theory]
    [InlineData(1f, -9.81f)]
    [InlineData(2f, -19.62f)]
    [InlineData(0.5f, -4.905f)]
    public void TheWorldGravityIsScaledWhileTheJumperExistsAndStandardAfter(float scale, float whileThere)
    {
        using var world = new JumperWorld(3, gravityScale: scale);
        Assert.Equal(whileThere, world.Gravity.Y, 3);
        Assert.Equal(0f, world.Gravity.X);
        Assert.Equal(0f, world.Gravity.Z);

        world.Game.Runtime.Destroy(world.Phone.GameObject);
        // The step lets the destruction take effect before gravity is read.
        world.Game.Step();

        Assert.Equal(new Vector3(0f, -PhoneJumper.STANDARD_GRAVITY, 0f), world.Gravity);
    }

    [Fact]
    public void ReloadingTheLevelKeepsTheNewJumpersGravityAndUnloadingItRestoresTheStandard()
    {
        using var world = new JumperWorld(3, gravityScale: 2f);
        var scene = world.Game.Scene.Name;
        var first = world.Phone;

        // The old jumper goes as the new one arrives: the new one's gravity must stand.
        world.Game.LoadScene(scene, frames: 2);
        // Twice the standard 9.81; had the old jumper's restore run last, this would read -9.81.
        Assert.Equal(-19.62f, world.Gravity.Y, 3);
        Assert.True(first.IsDestroyed);
        // A different instance shows that the scene was really rebuilt and the gravity is not left
        // from the first phone.
        Assert.NotSame(first, world.Game.Runtime.FindObjectOfType<PhoneJumper>());

        world.Game.Runtime.Scenes.UnloadSceneAsync(scene);
        // The unload is asynchronous, so it is given frames to finish.
        world.Game.Step(2);
        Assert.Equal(-PhoneJumper.STANDARD_GRAVITY, world.Gravity.Y);
    }
}

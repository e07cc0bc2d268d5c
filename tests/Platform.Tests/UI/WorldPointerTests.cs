/*
 * Checks how pointer events reach objects in the 3D scene when the UI does not take them.
 * BuildScene puts a phone in front of the camera and registers a SphereRaycaster as the physics
 * system; the input driver then taps or swipes, and a PointerRecorder keeps the events in order.
 * The recorder sits on the phone's parent, so the tests also cover the search for a handler up the
 * hierarchy.
 */
using System.Numerics;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.UI;

namespace LastPercent.Engine.Tests.UI;

public sealed class WorldPointerTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AnObjectInTheSceneTakesThePressWhenNoUiElementIsHit(bool uiCovers, bool objectTakesIt)
    {
        using var world = new UiWorld();
        var (phone, recorder) = BuildScene(world);
        // The cover fills the window in both cases, so RaycastTarget alone decides whether it or
        // the phone behind it gets the tap.
        var cover = world.Root.AddUiChild("Cover").Stretch();
        var coverRecorder = cover.Add<PointerRecorder>();
        cover.Add<Image>().RaycastTarget = uiCovers;

        world.Driver.Tap(phone);

        Assert.Equal(objectTakesIt ? ["down", "up", "click"] : [], recorder.Events);
        Assert.Equal(objectTakesIt ? 0 : 1, coverRecorder.Count("click"));
    }

    [Fact]
    public void UpAndDragFollowTheObjectThatTookThePress()
    {
        using var world = new UiWorld();
        var (phone, recorder) = BuildScene(world);
        var handler = phone.GetComponentInParent<PointerRecorder>();
        Assert.Same(recorder, handler);

        world.Driver.Swipe(phone, new Vector2(200f, 0f), frames: 3);

        // The release lands on empty space: up and the end of the drag still reach the phone, the click does not.
        Assert.Equal(["down", "begin", "drag", "drag", "drag", "up", "end"], recorder.Events);
        // The phone lies on the camera's axis, so it projects to the middle of the 540 x 960
        // window.
        Assert.Equal(new Vector2(270f, 480f), recorder.Positions[0]);
    }

    /// <summary>A main camera at the origin looking along +z, a phone 10 units ahead whose parent takes the events.</summary>
    private static (GameObject Phone, PointerRecorder Recorder) BuildScene(UiWorld world)
    {
        world.Runtime.CreateObject("Camera").AddComponent<Camera>().IsMain = true;
        var holder = world.Runtime.CreateObject("Holder");
        var recorder = holder.AddComponent<PointerRecorder>();
        var phone = world.Runtime.CreateObject("Phone", holder.Transform);
        phone.Transform.Position = new Vector3(0f, 0f, 10f);
        var physics = new SphereRaycaster();
        physics.Add(phone, 1f);
        // Registered under the interface, because that is the type by which the pointer code can
        // ask for a raycaster.
        world.Runtime.AddSystem<IPhysicsRaycaster>(physics);
        return (phone, recorder);
    }
}

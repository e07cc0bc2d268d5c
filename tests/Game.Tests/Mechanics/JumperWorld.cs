/*
 * Builds a scene with a floor and a jumper phone tuned by the test, and records the jump counts
 * the phone announces. The boot callback fills _phone, and the constructor subscribes Heard after
 * that, so counts announced during boot are not in the list. Disposing the world disposes its
 * harness.
 */
using System.Numerics;
using LastPercent.Engine.Physics;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Players;
using LastPercent.Game.Prefabs;
using LastPercent.Game.Tests.Players;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Mechanics;

/// <summary>A jumper phone resting on a floor that is furniture or not, in a scene of its own.</summary>
internal sealed class JumperWorld : IDisposable
{
    /// <summary>
    /// Cast to int when handed to the phone, so a fraction would be lost: 6.5 would jump with 6.
    /// </summary>
    public const float FORCE = 6f;

    private PhoneJumper? _phone;

    public JumperWorld(int countOfJump, float gravityScale = 1f, bool furnitureFloor = true, bool startHigh = false)
    {
        Game = TestWorld.Boot(scene =>
        {
            var room = Anchors.Root(scene, "Room", Vector3.Zero);
            var floor = Anchors.Point(room, "Floor", new Vector3(0f, -0.5f, 0f));
            floor.GameObject.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
            if (furnitureFloor)
            {
                floor.GameObject.AddComponent<Furniture>();
            }

            // A height of 6 leaves time for several jumps before landing, while 0.08 is just above
            // the floor's surface at y 0.
            _phone = PhonePrefab.Create<PhoneJumper>(scene, new Vector3(0f, startHigh ? 6f : 0.08f, 0f));
            var body = _phone.GetComponent<Rigidbody>()!;
            body.UseGravity = true;
            // Lifts the body's constraints so that it is free to fall, travel and spin.
            body.Constraints = RigidbodyConstraints.None;
            _phone.Tune(forceOfJump: (int)FORCE, rotationSpeed: 1, gravityScale: gravityScale, countOfJump: countOfJump, jumpDirection: new Vector3(0f, 1f, 0.5f));
        });
        Heard = [];
        Phone.ChangedJumpCount += Heard.Add;
    }

    public GameHarness Game { get; }

    /// <summary>
    /// Set by the boot callback, hence the exception if that never ran.
    /// </summary>
    public PhoneJumper Phone => _phone ?? throw new InvalidOperationException("The scene was not built.");

    public Rigidbody Body => Phone.GetComponent<Rigidbody>()!;

    /// <summary>Every count the phone announced since the world was built, after its first frame.</summary>
    public List<int> Heard { get; }

    public Vector3 Gravity => Game.Runtime.GetSystem<PhysicsWorld>().Gravity;

    public void Dispose() => Game.Dispose();
}

using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Physics;
using LastPercent.Game.LevelObjects;

namespace LastPercent.Game.Players;

/// <summary>
/// The phone of the jumper: each tap is a physics jump with a spin, from a stock of jumps that furniture refills.
/// While it exists the world's gravity is scaled by <c>_gravityScale</c>; its destruction puts the standard back.
/// </summary>
public sealed partial class PhoneJumper : Phone, ICollisionEnterHandler
{
    public const float STANDARD_GRAVITY = 9.81f;

    [SerializeField] private int _forceOfJump;
    [SerializeField] private int _rotationSpeed;
    [SerializeField] private float _gravityScale = 1f;
    [SerializeField] private int _countOfJump;
    [SerializeField] private Vector3 _jumpDirection;

    private int _currentJumpCount;

    /// <summary>Raised with the jumps left after every jump and refill.</summary>
    public event Action<int>? ChangedJumpCount;

    public int CurrentJumpCount
    {
        get => _currentJumpCount;
        private set
        {
            _currentJumpCount = value;
            ChangedJumpCount?.Invoke(value);
        }
    }

    public int CountOfJump => _countOfJump;

    public void Jump()
    {
        if (!Moving || _currentJumpCount <= 0)
        {
            return;
        }

        PlaySound();
        _rb.Velocity = Vector3.Zero;
        _rb.AddForce(_jumpDirection * _forceOfJump, ForceMode.Impulse);
        _rb.AddTorque(Vector3.One * _rotationSpeed, ForceMode.Impulse);
        CurrentJumpCount = _currentJumpCount - 1;
    }

    public void ReloadJumpCount() => CurrentJumpCount = _countOfJump;

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.Collider.GameObject.HasComponent<Furniture>() || collision.GameObject.HasComponent<Furniture>())
        {
            ReloadJumpCount();
        }
    }

    protected override void Start()
    {
        base.Start();
        Runtime.GetSystem<PhysicsWorld>().Gravity = new Vector3(0f, -STANDARD_GRAVITY * _gravityScale, 0f);
        ReloadJumpCount();
    }

    protected override void OnDestroy()
    {
        // Only looks: a runtime shutting down must not make a physics world for this.
        if (Runtime.FindSystem<PhysicsWorld>() is { } world)
        {
            world.Gravity = new Vector3(0f, -STANDARD_GRAVITY, 0f);
        }
    }
}

using System.Numerics;
using LastPercent.Engine;

namespace LastPercent.Game.Players;

/// <summary>
/// Eases the camera after its target at a fixed offset, on every frame or on every physics step, and can turn it to
/// look at the target.
/// </summary>
public partial class CameraMovement : Component
{
    [SerializeField] private float _speed = 5f;
    [SerializeField] private float _rotationSpeed = 5f;
    [SerializeField] private Transform? _target;
    [SerializeField] private bool _isPhysicsMovement;
    [SerializeField] private bool _isMovement = true;
    [SerializeField] private bool _isLookAt;
    [SerializeField] private Vector3 _offset;

    public Transform? Target => _target;

    /// <summary>The target's position minus the camera's wanted position.</summary>
    public Vector3 Offset => _offset;

    public bool IsPhysicsMovement => _isPhysicsMovement;

    public void SetTarget(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        _target = target;
        _offset = target.Position - Transform.Position;
    }

    public void SetTarget(Transform target, Vector3 offset)
    {
        _target = target;
        _offset = offset;
    }

    public void SetOffset(Vector3 offset) => _offset = offset;

    public void IncreaseOffset(Vector3 offset) => _offset += offset;

    public void DecreaseOffset(Vector3 offset) => _offset -= offset;

    public void LookAtOn() => _isLookAt = true;

    public void SetPhysicsMovement(bool value) => _isPhysicsMovement = value;

    /// <summary>The share of the remaining gap closed this update; the frame time is the fixed step inside a physics step.</summary>
    protected virtual float GetSpeedScale(float speed) => speed * Time.DeltaTime;

    protected override void Start()
    {
        if (_target.IsAlive())
        {
            _offset = _target.Position - Transform.Position;
        }
    }

    protected override void Update()
    {
        if (!_isPhysicsMovement)
        {
            Follow();
        }
    }

    protected override void FixedUpdate()
    {
        if (_isPhysicsMovement)
        {
            Follow();
        }
    }

    private void Follow()
    {
        if (!_target.IsAlive())
        {
            return;
        }

        var target = _target.Position;
        if (_isMovement)
        {
            var wanted = target - _offset;
            var factor = Mathf.Clamp01(GetSpeedScale(_speed));
            Transform.Position += (wanted - Transform.Position) * factor;
        }

        if (_isLookAt)
        {
            var look = Rotations.LookRotation(target - Transform.Position);
            Transform.Rotation = Rotations.Lerp(Transform.Rotation, look, GetSpeedScale(_rotationSpeed));
        }
    }
}

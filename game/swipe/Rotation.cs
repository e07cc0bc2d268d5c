using System.Numerics;
using LastPercent.Engine;

namespace LastPercent.Game.Swipe;

/// <summary>Spins its object about its own forward axis while switched on; level events switch it.</summary>
public partial class Rotation : Component
{
    [SerializeField] private ERotateDirection _eRotateDirection;
    [SerializeField] private float _speedOfRotation;
    [SerializeField] private bool _invokeOnAwake;

    private Vector3 _direction;

    public bool IsOn { get; private set; }

    /// <summary>The spin axis in the object's own space; zero while off.</summary>
    public Vector3 Direction => _direction;

    public static Vector3 GetDirection(ERotateDirection direction) => direction == ERotateDirection.Right ? Vector3.UnitZ : -Vector3.UnitZ;

    public void On(ERotateDirection direction)
    {
        IsOn = true;
        _direction = GetDirection(direction);
    }

    public void Off()
    {
        IsOn = false;
        _direction = Vector3.Zero;
    }

    protected override void Start()
    {
        if (_invokeOnAwake)
        {
            On(_eRotateDirection);
        }
    }

    protected override void Update()
    {
        if (IsOn)
        {
            Rotate();
        }
    }

    private void Rotate() => Transform.Rotate(_direction * _speedOfRotation * Time.DeltaTime, Space.Self);
}

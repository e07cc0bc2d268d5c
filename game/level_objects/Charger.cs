using System.Numerics;
using LastPercent.Game.Players;
using LastPercent.Engine;
using LastPercent.Engine.Physics;

namespace LastPercent.Game.LevelObjects;

/// <summary>
/// The goal: the first phone to enter its trigger is frozen, pulled into the seat, turned to the set angle,
/// celebrated and told to charge. The phone itself then completes the level.
/// </summary>
public sealed partial class Charger : Component, ITriggerEnterHandler
{
    private const float SEATED_DISTANCE = 0.5f;

    [SerializeField] private float _speedOfClaiming = 5f;
    [SerializeField] private bool _rotatePhone = true;
    [SerializeField] private Vector3 _rotation;
    [SerializeField] private WinConfetties? _winConfetties;
    [SerializeField] private Transform _placeOfPhone;

    private bool _catched;

    public bool Catched => _catched;

    public Transform PlaceOfPhone => _placeOfPhone;

    public void OnTriggerEnter(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (_catched || !other.GameObject.TryGetComponent<Phone>(out var phone))
        {
            return;
        }

        _catched = true;
        ClaimPhone(phone);
    }

    /// <summary>Starts a claim at once, whether or not one already ran.</summary>
    public void ClaimPhone(Phone phone)
    {
        ArgumentNullException.ThrowIfNull(phone);
        StartRoutine(ClaimingTarget(phone));
    }

    private IEnumerator<YieldInstruction?> ClaimingTarget(Phone phone)
    {
        phone.Freeze();
        phone.StopMoving(false);
        phone.StartCharging();
        var target = phone.Transform;
        target.SetParent(_placeOfPhone, worldPositionStays: true);
        FindObjectOfType<CameraMovement>()?.SetPhysicsMovement(false);

        // The heading is the y component of the rotation quaternion taken as degrees, as the authored levels expect.
        var targetRotation = Rotations.Euler(_rotation.X, target.Rotation.Y, _rotation.Z);
        while (target.LocalPosition.Length() > SEATED_DISTANCE)
        {
            var step = _speedOfClaiming * Time.DeltaTime;
            target.LocalPosition = Vectors.MoveTowards(target.LocalPosition, Vector3.Zero, step);
            if (_rotatePhone)
            {
                target.Rotation = Rotations.Lerp(target.Rotation, targetRotation, step);
            }

            yield return WaitForEndOfFrame.Instance;
        }

        if (_rotatePhone)
        {
            target.Rotation = targetRotation;
        }

        target.LocalPosition = Vector3.Zero;
        _winConfetties?.Play();
        phone.Charge();
    }
}

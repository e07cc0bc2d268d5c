using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Animation;

namespace LastPercent.Game.Players;

/// <summary>
/// The phone of the platform ring: it jumps forward along world z on scripted arcs, its height, forward share and
/// forward flips each read from a curve. A jump never ends by itself; the curves' ends say where the phone comes
/// to rest (or keeps falling, when nothing is under it), and the next jump, a stop or a loss ends it.
/// </summary>
public sealed partial class PhonePlatformJumper : Phone
{
    [SerializeField] private float _heightOfJump;
    [SerializeField] private float _jumpDuration = 1f;
    [SerializeField] private AnimationCurve _jumpCurve = AnimationCurve.Smooth(new(0f, 0f), new(0.5f, 1f), new(1f, 0f));
    [SerializeField] private float _distanceJumpDuration = 1f;
    [SerializeField] private AnimationCurve _distanceJumpCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    [SerializeField] private AnimationCurve _flipRotateCurve = AnimationCurve.Constant(0f, 1f, 0f);

    private Routine? _jumping;

    /// <summary>Raised when a jump begins.</summary>
    public event Action? Jumped;

    /// <summary>Whether a jump routine is running.</summary>
    public bool IsJumping => _jumping is { IsRunning: true };

    /// <summary>Jumps towards <paramref name="target"/>'s z from where the phone is now, replacing a jump under way; ignored unless the phone is moving.</summary>
    public void JumpTo(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!Moving)
        {
            return;
        }

        Jumped?.Invoke();
        var distance = target.Position.Z - Transform.Position.Z;
        StopJumping();
        _jumping = StartRoutine(JumpingTo(distance));
    }

    public void StopJumping()
    {
        if (_jumping is not null)
        {
            StopRoutine(_jumping);
            _jumping = null;
        }
    }

    public override void StopMoving(bool invokeEndAction)
    {
        StopJumping();
        base.StopMoving(invokeEndAction);
    }

    public override void Lose()
    {
        StopJumping();
        base.Lose();
    }

    private IEnumerator<YieldInstruction?> JumpingTo(float distance)
    {
        var time = 0f;
        var startPos = Transform.Position;
        Transform.Rotation = Quaternion.Identity;
        while (true)
        {
            var a = _jumpCurve.Evaluate(time / _jumpDuration);
            var b = _distanceJumpCurve.Evaluate(time / _distanceJumpDuration);
            var c = _flipRotateCurve.Evaluate(time / _distanceJumpDuration);
            var position = new Vector3(Transform.Position.X, startPos.Y + (_heightOfJump * a), startPos.Z + (b * distance));
            Transform.SetPositionAndRotation(position, Rotations.Euler(c * 360f, 0f, 0f));
            time += Time.DeltaTime;
            yield return WaitForEndOfFrame.Instance;
        }
    }
}

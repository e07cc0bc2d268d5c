using System.Numerics;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.Players.Skins;
using LastPercent.Engine;
using LastPercent.Engine.Animation;
using LastPercent.Engine.Audio;
using LastPercent.Engine.Physics;

namespace LastPercent.Game.Players;

/// <summary>
/// The phone of a level: the one contract through which controls and level objects command it (moving, freezing,
/// charging, losing, gliding) and through which it ends the level, by its level's <see cref="Session"/>.
/// Charging and losing are one-way for the life of the level scene.
/// </summary>
public partial class Phone : Component, IPlayer
{
    public const string CHARGE = "charge";

    private const float SNAP_DISTANCE = 0.5f;
    private const float SOLID_AGAIN_SECONDS = 0.2f;

    [SerializeField] private float _forceOfDestroying;
    [SerializeField] private PhoneSkinContainer? _skinContainer;
    [SerializeField] private AudioSource? _audioSource;

    private Session? _session;
    private bool _destroyed;
    private bool _charged;
    private Routine? _movingTo;

    /// <summary>Raised once, when the phone is plugged in and its charge animation starts.</summary>
    public event Action? Charged;

    /// <summary>Raised once, when the phone is lost.</summary>
    public event Action? Lost;

    /// <summary>True while the phone carries out a movement command; controls ignore input meanwhile.</summary>
    public bool Moving { get; set; }

    public bool IsFreeze => _rb.IsKinematic;

    public bool IsCharged => _charged;

    public bool IsLost => _destroyed;

    /// <summary>The completion callback of the movement under way, invoked by <see cref="StopMoving"/> when asked.</summary>
    protected Action? OnEndMoving { get; set; }

    protected Rigidbody _rb = null!;

    protected Animator _anim = null!;

    protected AudioSource? AudioSource => _audioSource;

    public virtual void MoveOn()
    {
        if (!_charged)
        {
            Moving = true;
        }
    }

    public virtual void StopMoving(bool invokeEndAction)
    {
        Moving = false;
        if (_movingTo is not null)
        {
            StopRoutine(_movingTo);
        }

        if (invokeEndAction)
        {
            OnEndMoving?.Invoke();
        }
    }

    public void Freeze() => _rb.IsKinematic = true;

    public void UnFreeze() => _rb.IsKinematic = false;

    /// <summary>A hook for variants that must let go of something when the charger takes the phone.</summary>
    public virtual void StartCharging()
    {
    }

    public void Charge()
    {
        if (_charged)
        {
            return;
        }

        _charged = true;
        _anim.SetTrigger(CHARGE);
        _skinContainer?.CurrentPhoneSkin.Charge();
        Charged?.Invoke();
    }

    /// <summary>Breaks the glass, knocks the phone away and reports the lost level; a phone is lost at most once.</summary>
    public virtual void Lose()
    {
        if (_destroyed)
        {
            return;
        }

        _destroyed = true;
        _skinContainer?.CurrentPhoneSkin.Broke();
        StopMoving(false);
        Collider.IsTrigger = true;
        _rb.Constraints = RigidbodyConstraints.None;
        _rb.UseGravity = true;
        _rb.AddForce(Vector3.UnitY * _forceOfDestroying * 2f, ForceMode.Impulse);
        _rb.AddTorque(Vector3.One * _forceOfDestroying, ForceMode.Impulse);
        Invoke(nameof(ReturnCollider), SOLID_AGAIN_SECONDS);
        Lost?.Invoke();
        _session?.LoseLevel();
    }

    /// <summary>Glides the phone to <paramref name="target"/>, following it if it moves; replaces a glide under way.</summary>
    public void MoveTo(Transform target, float speedOfClaiming, Action? onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (_movingTo is not null)
        {
            StopRoutine(_movingTo);
        }

        var glide = MovingTo(target, speedOfClaiming, onComplete);
        PlaySound();
        _movingTo = StartRoutine(glide);
    }

    public void ReturnCollider() => Collider.IsTrigger = false;

    [AnimationEvent]
    public void PlaySound() => _audioSource?.Play();

    /// <summary>Called by the end of the charge clip: the level is won.</summary>
    [AnimationEvent]
    public void win() => _session?.CompleteLevel();

    [AnimationEvent]
    public void lose() => _session?.LoseLevel();

    protected override void Awake()
    {
        _rb = GetComponent<Rigidbody>() ?? throw new InvalidOperationException($"{this} needs a Rigidbody on its object.");
        _anim = GetComponent<Animator>() ?? throw new InvalidOperationException($"{this} needs an Animator on its object.");
    }

    protected override void Start() => _session = FindObjectOfType<Session>();

    private BoxCollider Collider => GetComponent<BoxCollider>() ?? throw new InvalidOperationException($"{this} needs a BoxCollider on its object.");

    private IEnumerator<YieldInstruction?> MovingTo(Transform target, float speedOfClaiming, Action? onComplete)
    {
        while (Vector3.Distance(Transform.Position, target.Position) > SNAP_DISTANCE)
        {
            var step = speedOfClaiming * Time.DeltaTime;
            var position = Vectors.MoveTowards(Transform.Position, target.Position, step);
            var towards = target.Position - position;
            var rotation = towards.LengthSquared() > 1e-8f ? Rotations.Lerp(Transform.Rotation, Rotations.LookRotation(towards), step) : Transform.Rotation;
            Transform.SetPositionAndRotation(position, rotation);
            yield return WaitForEndOfFrame.Instance;
        }

        Transform.Position = target.Position;
        onComplete?.Invoke();
    }
}

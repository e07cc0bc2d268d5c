using LastPercent.Game.Players;
using LastPercent.Engine;
using LastPercent.Engine.Audio;
using LastPercent.Engine.Physics;

namespace LastPercent.Game.Platforms;

/// <summary>
/// A platform of one step of the ring, at its own angle (degrees; 0 is the bottom of the ring, the landing place).
/// A landing phone is handed to the manager, the platform's whole step stops turning, and the landed platform eases
/// back towards the bottom. What a landing does beyond that is the kind's <see cref="Jump"/>.
/// </summary>
public abstract partial class Platform : Component, ICollisionEnterHandler
{
    private const float EASED_ANGLE = 0.5f;
    private const float EASE_STEP = 0.1f;

    [SerializeField] private float _angle;
    [SerializeField] private bool _canMove = true;
    [SerializeField] private AudioSource? _audioSource;

    private int _index;
    private PlatformsManager? _platformsManager;

    /// <summary>The manager's landing handler.</summary>
    public Action<Platform, PhonePlatformJumper>? PhoneTouched { get; private set; }

    /// <summary>The ring angle in radians: the platform's angle less a quarter turn.</summary>
    public float Radian => (_angle - 90f) * 3.1415927f / 180f;

    /// <summary>The ring angle in degrees.</summary>
    public float Angle => _angle - 90f;

    /// <summary>The platform's own angle, 0 at the bottom of the ring.</summary>
    public float InspectorAngle => _angle;

    public bool CanMove => _canMove;

    /// <summary>The index of the platform's step in the manager's list.</summary>
    public int Index => _index;

    protected PlatformsManager PlatformsManager => _platformsManager ?? throw new InvalidOperationException($"{this} was not given its manager.");

    public void Init(int index, PlatformsManager platformsManager, Action<Platform, PhonePlatformJumper> phoneTouched)
    {
        _index = index;
        _platformsManager = platformsManager;
        PhoneTouched = phoneTouched;
    }

    public void IncreaseAngle(float angle)
    {
        if (_canMove)
        {
            _angle += angle;
        }
    }

    public void DecreaseAngle(float angle)
    {
        if (_canMove)
        {
            _angle -= angle;
        }
    }

    public void Freeze() => _canMove = false;

    public void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.TryGetComponent<PhonePlatformJumper>(out var phone))
        {
            return;
        }

        PhoneTouched?.Invoke(this, phone);
        _platformsManager?.FreezeAllContainer(_index);
        StartRoutine(Freezing());
    }

    public void TouchPhone(PhonePlatformJumper phone)
    {
        PlaySound();
        Jump(phone);
    }

    public void PlaySound() => _audioSource?.Play();

    /// <summary>What a landing on this kind does.</summary>
    public abstract void Jump(PhonePlatformJumper phone);

    /// <summary>Eases the angle back towards 0 by a tenth of a degree a frame, though the step no longer turns.</summary>
    public IEnumerator<YieldInstruction?> Freezing()
    {
        while (MathF.Abs(_angle) > EASED_ANGLE)
        {
            _angle += _angle > 0f ? -EASE_STEP : EASE_STEP;
            yield return WaitForEndOfFrame.Instance;
        }
    }
}

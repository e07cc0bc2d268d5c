using LastPercent.Game.LevelFlow;
using LastPercent.Game.Players;
using LastPercent.Game.Players.Skins;
using LastPercent.Engine;
using LastPercent.Engine.Animation;
using LastPercent.Engine.Audio;
using LastPercent.Engine.Paths;
using LastPercent.Engine.Physics;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.LevelObjects;

/// <summary>
/// The plug of the hold-to-move mechanic: it slides along its wire while the finger is held, gathering speed, and
/// charges the phone it touches. It is the level's player object, so a hazard it touches loses the level.
/// </summary>
public partial class ChargerPlug : Component, IPlayer, ICollisionEnterHandler
{
    [SerializeField] private float _speed;
    [SerializeField] private float _acceleration;
    [SerializeField] private float _startSpeed;
    [SerializeField] private SplineFollower _splineFollower;
    [SerializeField] private WireSkinContainer? _wireSkinController;
    [SerializeField] private TrailRenderer? _trainRenderer;
    [SerializeField] private WinConfetties? _winConfetties;

    // Heard when a hold sets the plug going, so every press answers at once.
    [SerializeField] private AudioSource? _moveSound;

    private bool _destroyed;
    private float _currentSpeed;
    private bool _moving;

    /// <summary>Raised once, when the plug is lost.</summary>
    public event Action? Lost;

    /// <summary>Raised on every touch of the phone.</summary>
    public event Action? PluggedIn;

    public float CurrentSpeed => _currentSpeed;

    public bool IsMoving => _moving;

    public bool IsLost => _destroyed;

    public void Move()
    {
        if (!_moving && !_destroyed && _moveSound.IsAlive())
        {
            _moveSound.Play();
        }

        _moving = true;
    }

    public void Stop() => _moving = false;

    public virtual void Lose()
    {
        if (_destroyed)
        {
            return;
        }

        _destroyed = true;
        _moving = false;
        Lost?.Invoke();
        lose();
    }

    /// <summary>Reports the lost level to the level's session.</summary>
    [AnimationEvent]
    public void lose() => FindObjectOfType<Session>()?.LoseLevel();

    public void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.TryGetComponent<Phone>(out var phone))
        {
            return;
        }

        _moving = false;
        _winConfetties?.Play();
        PluggedIn?.Invoke();
        phone.Charge();
    }

    protected override void Start()
    {
        _splineFollower.Follow = true;
        if (_trainRenderer.IsAlive() && _wireSkinController.IsAlive())
        {
            _trainRenderer.Material = _wireSkinController.CurrentMaterial;
        }

        _moving = false;
    }

    protected override void Update()
    {
        float speed;
        if (!_moving)
        {
            speed = 0f;
        }
        else if (_currentSpeed == 0f)
        {
            speed = _startSpeed;
        }
        else if (_currentSpeed < _speed)
        {
            speed = _currentSpeed + (_acceleration * Time.DeltaTime);
        }
        else
        {
            speed = _speed;
        }

        _currentSpeed = speed;
        _splineFollower.FollowSpeed = speed;
    }
}

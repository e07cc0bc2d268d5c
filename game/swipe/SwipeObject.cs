using System.Numerics;
using LastPercent.Game.Controls;
using LastPercent.Game.LevelFlow;
using LastPercent.Engine;
using LastPercent.Engine.Audio;
using LastPercent.Engine.Physics;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Swipe;

/// <summary>
/// A piece of the scene the player swipes directly: the finger goes down on the object, and on release the object
/// is shot off in one of four floor directions. The first contact stops it; after standing for the freeze time it is
/// frozen in place. A swipe prompt, when set and shown, holds it to the prompt's one direction.
/// </summary>
public partial class SwipeObject : Component, IPointerDownHandler, IPointerUpHandler, ICollisionEnterHandler, ICollisionStayHandler
{
    private const float MOVING_SQR_LENGTH = 9.9999994e-11f;

    [SerializeField] private float _speed = 30f;
    [SerializeField] private CanSwipe _canSwipe = CanSwipe.All;
    [SerializeField] private SwipeHelpMenu? _swipeHelpMenu;
    [SerializeField] private AudioSource? _audioSource;
    [SerializeField] private float _timeToFreeze = 0.5f;

    private Rigidbody? _rb;
    private Vector3 _direction;
    private Vector2 _savedPosition;
    private float _currentTimeToFreeze;

    /// <summary>Which directions the object may be swiped; a false member blocks swipes that way.</summary>
    public record struct CanSwipe(bool Up, bool Right, bool Left, bool Down)
    {
        public static CanSwipe All => new(true, true, true, true);
    }

    /// <summary>The current direction of travel; zero while standing.</summary>
    public Vector3 Direction => _direction;

    /// <summary>True while the object travels: its direction is not zero.</summary>
    public bool IsMoving => _direction.LengthSquared() >= MOVING_SQR_LENGTH;

    public bool IsFrozen => Body.IsKinematic;

    private Rigidbody Body => _rb ??= GetComponent<Rigidbody>() ?? throw new InvalidOperationException($"{this} needs a Rigidbody on its object.");

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsMoving)
        {
            _savedPosition = eventData.Position;
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (IsMoving)
        {
            return;
        }

        switch (SwipeClassification.Classify(_savedPosition, eventData.Position))
        {
            case EDirection.Right:
                MoveRight();
                break;
            case EDirection.Left:
                MoveLeft();
                break;
            case EDirection.Up:
                MoveUp();
                break;
            default:
                MoveDown();
                break;
        }
    }

    public virtual void MoveUp() => TryMove(_canSwipe.Up, EDirection.Up, Vector3.UnitZ);

    public virtual void MoveDown() => TryMove(_canSwipe.Down, EDirection.Down, -Vector3.UnitZ);

    public virtual void MoveLeft() => TryMove(_canSwipe.Left, EDirection.Left, -Vector3.UnitX);

    public virtual void MoveRight() => TryMove(_canSwipe.Right, EDirection.Right, Vector3.UnitX);

    /// <summary>Clears the direction of travel. The body keeps its velocity: the contact and the freeze bring it to rest.</summary>
    public virtual void Stop()
    {
        _direction = Vector3.Zero;
        Move(_direction);
    }

    public void Freeze() => Body.IsKinematic = true;

    public void UnFreeze() => Body.IsKinematic = false;

    public void OnCollisionEnter(Collision collision) => Stop();

    public void OnCollisionStay(Collision collision) => Stop();

    protected override void Start()
    {
        _rb = GetComponent<Rigidbody>();
        _currentTimeToFreeze = _timeToFreeze;
        Freeze();
    }

    /// <summary>The freeze timer: a standing object is frozen once it has stood for the freeze time.</summary>
    protected override void Update()
    {
        if (IsMoving)
        {
            _currentTimeToFreeze = _timeToFreeze;
        }
        else if (_currentTimeToFreeze > 0f)
        {
            _currentTimeToFreeze -= Time.DeltaTime;
        }
        else
        {
            Freeze();
            _currentTimeToFreeze = _timeToFreeze;
        }
    }

    private void TryMove(bool allowed, EDirection screen, Vector3 direction)
    {
        if (!allowed)
        {
            return;
        }

        if (_swipeHelpMenu.IsAlive() && !_swipeHelpMenu.CheckDirection(screen))
        {
            return;
        }

        _direction = direction;
        Move(_direction);
    }

    private void Move(Vector3 direction)
    {
        if (!IsMoving)
        {
            return;
        }

        _audioSource?.Play();
        UnFreeze();
        Body.Velocity = direction * _speed;
    }
}

using LastPercent.Engine;
using LastPercent.Engine.Animation;
using LastPercent.Game.Controls;
using LastPercent.Game.Players;

namespace LastPercent.Game.LevelObjects;

/// <summary>
/// An animated event that carries the phone. Its animation calls <see cref="OnTimeBar"/> at the critical moment, which
/// runs the time bar and slows the event down, and <see cref="CheckWinTrigger"/> at the decision point: a won event
/// sends the phone to the charger, a lost one along the lose points and then loses it.
/// </summary>
public partial class TimeEventObject : Component
{
    public const string MOVING = "Moving";

    [SerializeField] private TimeBar _timeBar;
    [SerializeField] private Phone _phone;
    [SerializeField] private Charger _charger;
    [SerializeField] private float _speedOfMoving;
    [SerializeField] private float _animSpeed = 0.2f;
    [SerializeField] private Transform[] _losePoints = [];

    private Animator? _anim;
    private bool _win;
    private Action? _onLosePathEnd;
    private int _losePointIndex;

    public bool Won => _win;

    public bool Decided { get; private set; }

    protected Phone Phone => _phone;

    protected TimeBar TimeBar => _timeBar;

    public void Activate() => Animator.SetBool(MOVING, true);

    [AnimationEvent]
    public void OnTimeBar()
    {
        _timeBar.Activate();
        Animator.Speed = _animSpeed;
    }

    [AnimationEvent]
    public void CheckWinTrigger()
    {
        Decided = true;
        if (_win)
        {
            Win();
        }
        else
        {
            StartLoseMoveTo();
        }

        SetNormalTime();
    }

    /// <summary>Only ever turns true: one tap in the green zone is enough.</summary>
    public void SetWinTrigger() => _win = true;

    public void SetNormalTime() => Animator.Speed = 1f;

    public virtual void Win()
    {
        _phone.Transform.SetParent(null, worldPositionStays: true);
        _phone.MoveTo(_charger.Transform, _speedOfMoving);
    }

    public virtual void StartLoseMoveTo()
    {
        _phone.Transform.SetParent(null, worldPositionStays: true);
        _timeBar.Stop();
        LoseMoveTo(0, Lose);
    }

    public virtual void Lose() => _phone.Lose();

    public void LoseMoveTo(int indexOfLosePoint, Action? onComplete)
    {
        if (indexOfLosePoint <= _losePoints.Length - 1)
        {
            _losePointIndex = indexOfLosePoint;
            _onLosePathEnd = onComplete;
            _phone.MoveTo(_losePoints[indexOfLosePoint], _speedOfMoving, NextLosePoint);
            return;
        }

        onComplete?.Invoke();
    }

    protected override void Start() => _anim = GetComponent<Animator>();

    // One bound callback for every leg of the lose path.
    private void NextLosePoint() => LoseMoveTo(_losePointIndex + 1, _onLosePathEnd);

    private Animator Animator => _anim ??= GetComponent<Animator>() ?? throw new InvalidOperationException($"{this} needs an Animator on its object.");
}

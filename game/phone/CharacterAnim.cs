/*
 * Fires the animator's trigger and raises a flag that MovementCharacterAnim polls each frame to
 * walk; the start-up option and the time bar's event both lead to the same method.
 */
using LastPercent.Game.Controls;
using LastPercent.Engine;
using LastPercent.Engine.Animation;

namespace LastPercent.Game.Players;

/// <summary>An animated character of a level that starts moving at the start, or when the level's time bar starts.</summary>
public partial class CharacterAnim : Component
{
    public const string MOVING = "Moving";

    [SerializeField] private TimeBar? _timeBar;
    [SerializeField] private bool _moveOnStart;

    private Animator? _anim;

    public bool Moving { get; private set; }

    public void Move()
    {
        // The time bar's event is hooked up in OnEnable, so this may run before Start has fetched
        // the animator.
        _anim ??= GetComponent<Animator>();
        _anim?.SetTrigger(MOVING);
        // Set even without an Animator, and never cleared here, so a subclass keeps walking once
        // started.
        Moving = true;
    }

    protected override void Start()
    {
        _anim = GetComponent<Animator>();
        if (_moveOnStart)
        {
            Move();
        }
    }

    protected override void OnEnable()
    {
        if (_timeBar.IsAlive())
        {
            _timeBar.Activated += Move;
        }
    }

    protected override void OnDisable()
    {
        // Mirrors OnEnable, so re-enabling does not subscribe twice; an activation raised while
        // disabled is missed.
        if (_timeBar.IsAlive())
        {
            _timeBar.Activated -= Move;
        }
    }
}

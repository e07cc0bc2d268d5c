using LastPercent.Engine;
using LastPercent.Engine.Animation;
using LastPercent.Engine.Audio;

namespace LastPercent.Game.Controls;

/// <summary>
/// The bar of the timing mechanic: its own animation sweeps the arrow and reports, through
/// <see cref="ActiveGreenZone"/> and <see cref="ActiveRedZone"/>, when the arrow is over the green zone.
/// </summary>
public sealed partial class TimeBar : Component
{
    public const string MOVING = "Moving";

    [SerializeField] private GameObject _arrow;
    [SerializeField] private AudioSource? _audioSource;
    [SerializeField] private AudioSource? _hitSound;
    [SerializeField] private AudioSource? _missSound;

    private Animator? _anim;
    private bool _ranBeforeFirstFrame;

    /// <summary>Raised each time the bar starts running.</summary>
    public event Action? Activated;

    public bool InGreenZone { get; private set; }

    public bool Running => _anim is not null && _anim.GetBool(MOVING);

    public void Activate()
    {
        GameObject.SetActive(true);
        _audioSource?.Play();
        Animator.SetBool(MOVING, true);
        _arrow.SetActive(true);
        _ranBeforeFirstFrame = true;
        Activated?.Invoke();
    }

    public void Stop()
    {
        // The player hears how a shown bar was stopped: over the green zone or not.
        if (GameObject.ActiveSelf)
        {
            (InGreenZone ? _hitSound : _missSound)?.Play();
        }

        _audioSource?.Stop();
        Animator.SetBool(MOVING, false);
        GameObject.SetActive(false);
    }

    [AnimationEvent]
    public void ActiveGreenZone() => InGreenZone = true;

    [AnimationEvent]
    public void ActiveRedZone() => InGreenZone = false;

    // A bar first shown by Activate itself gets its first frame afterwards; hiding the arrow then would leave a
    // running bar without it.
    protected override void Start()
    {
        if (!_ranBeforeFirstFrame)
        {
            _arrow.SetActive(false);
        }
    }

    private Animator Animator => _anim ??= GetComponent<Animator>() ?? throw new InvalidOperationException($"{this} needs an Animator on its object.");
}

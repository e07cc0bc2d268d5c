using LastPercent.Engine;
using LastPercent.Engine.Animation;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Hud;

/// <summary>One star of the progress display: done, the one in play, or still ahead.</summary>
public sealed partial class Star : Component
{
    public const string ACTIVE = "Active";

    [SerializeField] private Image _completeImage;
    [SerializeField] private Image _activeImage;

    private Animator? _anim;

    public void Complete() => Show(complete: true, active: false);

    public void Select() => Show(complete: false, active: true);

    public void Deactive() => Show(complete: false, active: false);

    protected override void Awake() => _anim ??= GetComponent<Animator>();

    // The progress bar may refresh a star from its own enable, before this star has woken.
    private void Show(bool complete, bool active)
    {
        _anim ??= GetComponent<Animator>();
        _completeImage.GameObject.SetActive(complete);
        _activeImage.GameObject.SetActive(active);
        _anim?.SetBool(ACTIVE, active);
    }
}

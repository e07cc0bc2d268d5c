using LastPercent.Game.Platforms;
using LastPercent.Engine;

namespace LastPercent.Game.LevelFlow;

/// <summary>
/// The start menu of the platform ring. On a first launch the manager runs in hint mode; the first hint shows until
/// the first touch, the second after it. Winning or losing deactivates the menu, and leaving it in any way records
/// the launch under "FirstLaunch_7".
/// </summary>
public sealed partial class StartMenuMechanic7 : StartMenuWithHint
{
    [SerializeField] private GameObject _hint1;
    [SerializeField] private GameObject _hint2;
    [SerializeField] private PlatformsManager _platformManager;

    private Session? _subscribed;

    public override string SaveName => "7";

    public override void StartLevel()
    {
        base.StartLevel();
        _hint1.SetActive(false);
    }

    public override void ShowHint()
    {
        _hint1.SetActive(false);
        ShowHint2();
    }

    public void ShowHint2() => _hint2.SetActive(true);

    public void HideHint2() => _hint2.SetActive(false);

    protected override void Launch(bool isFirstLaunch)
    {
        _platformManager.HintOn = IsFirstLaunch;
        HideHint2();
    }

    protected override void OnEnable()
    {
        _subscribed = _session;
        if (_subscribed is not null)
        {
            _subscribed.Completed += Close;
            _subscribed.Losed += Close;
        }
    }

    protected override void OnDisable()
    {
        Runtime.Preferences.SetInt(SaveKey, 0);
        if (_subscribed is not null)
        {
            _subscribed.Completed -= Close;
            _subscribed.Losed -= Close;
            _subscribed = null;
        }
    }
}

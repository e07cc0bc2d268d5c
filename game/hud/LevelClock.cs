using LastPercent.Engine;

namespace LastPercent.Game.Hud;

/// <summary>
/// The play time of the level in the in-level menu: it starts from zero when the main menu goes away (the level's
/// first touch), holds while the lose menu is open, and reads zero again whenever the main menu is back. Its face is
/// hidden while it waits, so it does not crowd the main menu.
/// </summary>
public sealed partial class LevelClock : Component
{
    [SerializeField] private Timer _timer;
    [SerializeField] private GameObject _face;
    [SerializeField] private GameObject _mainMenu;
    [SerializeField] private GameObject _loseMenu;

    private bool _waiting;
    private bool _counting;

    /// <summary>True while the level is played and the clock counts.</summary>
    public bool Counting => _counting;

    protected override void OnEnable() => Reset();

    protected override void Update()
    {
        if (_mainMenu.ActiveSelf)
        {
            if (!_waiting)
            {
                Reset();
            }

            return;
        }

        if (_loseMenu.ActiveSelf)
        {
            if (_counting)
            {
                _timer.Stop();
                _counting = false;
            }

            return;
        }

        if (_waiting)
        {
            _waiting = false;
            _counting = true;
            _face.SetActive(true);
            _timer.RunCountUp(false);
        }
    }

    private void Reset()
    {
        _timer.Stop();
        _timer.Init(0);
        _waiting = true;
        _counting = false;
        _face.SetActive(false);
    }
}

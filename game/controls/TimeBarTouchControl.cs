using LastPercent.Engine;
using LastPercent.Engine.UI;
using LastPercent.Game.LevelObjects;

namespace LastPercent.Game.Controls;

/// <summary>
/// The time bar's scheme: the first tap starts the level and its event; every later tap is the timed tap, which wins
/// in the green zone and in any case brings the event back to full speed and puts the bar away.
/// </summary>
public sealed partial class TimeBarTouchControl : TouchControl
{
    [SerializeField] private TimeBar _timeBar;
    [SerializeField] private TimeEventObject _timeEventObject;

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (StartMenu.GameObject.ActiveInHierarchy)
        {
            StartMenu.StartLevel();
            _timeBar.GameObject.SetActive(true);
            _timeEventObject.Activate();
            return;
        }

        if (_timeBar.InGreenZone)
        {
            _timeEventObject.SetWinTrigger();
        }

        _timeEventObject.SetNormalTime();
        _timeBar.Stop();
    }

    protected override void Start() => _timeBar.GameObject.SetActive(false);
}

using LastPercent.Game.LevelFlow;
using LastPercent.Engine;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Tests.Fixtures;

/// <summary>
/// The smallest playable level: a touch surface under the main scene's menus. The first press starts the level
/// through the start menu, as a touch control does; a press on the right half of the screen wins the level and one
/// on the left half loses it, <c>outcomeDelayFrames</c> later.
/// </summary>
public sealed partial class TapRoom : Component, IPointerDownHandler
{
    [SerializeField]
    private StartMenu? _startMenu;

    [SerializeField]
    private Session? _session;

    [SerializeField]
    private int _outcomeDelayFrames = 10;

    private int _countdown = -1;
    private bool _wins;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_countdown >= 0)
        {
            return;
        }

        if (_startMenu is not null && _startMenu.GameObject.ActiveInHierarchy)
        {
            _startMenu.StartLevel();
        }

        _wins = eventData.Position.X > Runtime.Screen.Width / 2f;
        _countdown = _outcomeDelayFrames;
    }

    protected override void Update()
    {
        if (_countdown > 0 && --_countdown == 0)
        {
            if (_wins)
            {
                _session!.CompleteLevel();
            }
            else
            {
                _session!.LoseLevel();
            }
        }
    }
}

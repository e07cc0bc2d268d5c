using LastPercent.Game.LevelFlow;
using LastPercent.Engine;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Swipe;

/// <summary>
/// Starts a swipe-object level on a press on the room or on a piece in it, while the start menu is still shown.
/// The swipe objects themselves never start a level, and the room has no touch surface over it that would hide
/// them from the finger.
/// </summary>
public partial class StartOnTouch : Component, IPointerDownHandler
{
    [SerializeField] private StartMenu _startMenu;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_startMenu.GameObject.ActiveInHierarchy)
        {
            _startMenu.StartLevel();
        }
    }
}

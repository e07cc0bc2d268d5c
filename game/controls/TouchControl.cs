using LastPercent.Game.LevelFlow;
using LastPercent.Engine;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Controls;

/// <summary>
/// A touch-control scheme on the level's touch surface. The base starts the level through the start menu on a touch
/// that comes while the menu is still shown; every scheme then handles the same touch as its first move.
/// </summary>
public abstract partial class TouchControl : Component, IPointerDownHandler
{
    [SerializeField] private StartMenu _startMenu;

    public StartMenu StartMenu => _startMenu;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (_startMenu.GameObject.ActiveInHierarchy)
        {
            _startMenu.StartLevel();
        }
    }
}

using LastPercent.Game.Controls;
using LastPercent.Engine;

namespace LastPercent.Game.LevelFlow;

/// <summary>
/// A swipe prompt of the first launch. While shown it lets a swipe object move only the way it asks, and the right
/// swipe closes it; while hidden every direction passes.
/// </summary>
public partial class SwipeHelpMenu : Component
{
    [SerializeField] private EDirection _direction;

    /// <summary>Fired when the prompt closes.</summary>
    public event Action? Closed;

    public EDirection Direction => _direction;

    /// <summary>Whether a swipe object may move <paramref name="direction"/>; the asked-for swipe closes the prompt.</summary>
    public bool CheckDirection(EDirection direction)
    {
        if (!GameObject.ActiveInHierarchy)
        {
            return true;
        }

        Log.Info(direction.ToString());
        if (direction != _direction)
        {
            return false;
        }

        Close();
        return true;
    }

    public void Close()
    {
        GameObject.SetActive(false);
        Closed?.Invoke();
    }
}

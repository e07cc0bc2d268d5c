using LastPercent.Engine;

namespace LastPercent.Game.LevelFlow;

/// <summary>Asks before the game quits from the main menu.</summary>
public sealed class QuitDialog : Component
{
    public bool IsOpen => GameObject.ActiveInHierarchy;

    public void Open() => GameObject.SetActive(true);

    public void OnQuitButtonClicked()
    {
        GameObject.SetActive(false);
        Runtime.Application.Quit();
    }

    public void OnStayButtonClicked() => GameObject.SetActive(false);
}

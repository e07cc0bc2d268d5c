using LastPercent.Game.LevelFlow;

namespace LastPercent.Game.Tests.Controls;

/// <summary>A start menu that counts its starts and, when asked, stays shown after them as the hint menus do.</summary>
public sealed class CountingStartMenu : StartMenu
{
    public int Starts { get; private set; }

    public bool StaysShown { get; set; }

    public override void StartLevel()
    {
        Starts++;
        if (!StaysShown)
        {
            base.StartLevel();
        }
    }
}

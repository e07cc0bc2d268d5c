namespace LastPercent.Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Scaled frame time: follows the global time scale (0 freezes it).</summary>
    Normal,

    /// <summary>Real frame time (a stall still counts at most the runtime's longest frame): for menus that play while the game is slowed or paused.</summary>
    UnscaledTime,
}

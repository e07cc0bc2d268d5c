namespace LastPercent.Game.Hud;

/// <summary>How a <see cref="TimerUI"/> writes its timer: the largest unit shown, the rest folded away.</summary>
public enum ETimerType
{
    Hours = 0,
    Minutes = 1,
    Seconds = 2,
}

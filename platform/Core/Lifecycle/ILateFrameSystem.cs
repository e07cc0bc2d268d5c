namespace LastPercent.Engine;

/// <summary>A system run after the late-frame hooks, before the host renders (trails, audio, layout).</summary>
public interface ILateFrameSystem
{
    void OnLateFrame();
}

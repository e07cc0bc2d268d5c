namespace LastPercent.Engine;

/// <summary>A system that turns queued input into events, after the physics steps and before the every-frame hooks.</summary>
public interface IInputStageSystem
{
    void ProcessInput();
}

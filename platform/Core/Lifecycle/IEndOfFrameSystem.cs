namespace LastPercent.Engine;

/// <summary>A system run at the very end of the frame, after destroyed objects were removed.</summary>
public interface IEndOfFrameSystem
{
    void OnEndOfFrame();
}

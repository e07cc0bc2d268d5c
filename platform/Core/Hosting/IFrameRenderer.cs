namespace LastPercent.Engine;

/// <summary>Draws the world; the host sets one on the runtime and it runs at the render point of each frame.</summary>
public interface IFrameRenderer
{
    void RenderFrame(Runtime runtime);
}

using LastPercent.Engine;
using LastPercent.Engine.Input;

namespace LastPercent.Desktop.Showcase;

/// <summary>Esc leaves the showcase: it has no menu to go back to.</summary>
public sealed class ShowcaseQuit : Component
{
    protected override void Update()
    {
        if (Runtime.GetSystem<InputState>().GetKeyDown(Key.Escape))
        {
            Runtime.Application.Quit();
        }
    }
}

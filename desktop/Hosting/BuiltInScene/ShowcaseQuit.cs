using LastPercent.Platform;
using LastPercent.Platform.Input;

namespace LastPercent.Desktop.Hosting.BuiltInScene;

/// <summary>Esc leaves the showcase: it has no menu to go back to.</summary>
public sealed class ShowcaseQuit : Component
{
    protected override void Update()
    {
        if (InputState.Get(Runtime).GetKeyDown(Key.Escape))
        {
            Runtime.Application.Quit();
        }
    }
}

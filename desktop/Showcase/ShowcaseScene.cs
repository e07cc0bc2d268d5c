using LastPercent.Engine;
using LastPercent.Engine.Authoring;
using LastPercent.Game.Art;

namespace LastPercent.Desktop.Showcase;

/// <summary>
/// The platform's showcase, run with <c>--scene showcase</c> until the game's own scenes exist: a lit 3D corner
/// (floor, a pyramid of spheres that falls when pressed, paddles passing a box to and fro, an arc, a trail,
/// confetti) under a UI (a panel with a click counter, its button and sound, a charge bar with a fading caption, a radial gauge, the
/// game's icons, one of them turning, and a scrolling list). It holds nothing of the game's rules.
/// </summary>
public static class ShowcaseScene
{
    public const string NAME = "showcase";

    public const string FLOOR = "Floor";
    public const string CANVAS = "Canvas";
    public const string HEADER_PANEL = "Header Panel";
    public const string CLICK_BUTTON = "Click Button";
    public const string COUNTER_LABEL = "Counter";
    public const string LEVEL_LIST = "Level List";

    /// <summary>
    /// The showcase with the game's pictures and sounds it names, as a harness boots it: a name the catalogues do not
    /// know is an error line when the scene loads, headless too.
    /// </summary>
    public static IContentRegistration Content { get; } = new ContentRegistration(runtime =>
    {
        new ArtContent().Register(runtime);
        Register(runtime);
    });

    public static void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        var world = ShowcaseWorld.Build(scene);
        ShowcaseHud.Build(scene, world);
    }
}

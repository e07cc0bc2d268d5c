/*
 * Makes small level definitions for tests that need a playable level without real gameplay. Create
 * numbers each mechanic's scenes from zero and passes them to Level, which joins the shared Build
 * delegate with one winning and one losing script. Build wires a TapRoom to the scene's own
 * session and start menu, so the side of the press alone decides the result.
 */
using System.Numerics;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.LevelFlow.Proof;
using LastPercent.Game.Scenes.Levels;
using LastPercent.Engine;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Tests.Fixtures;

/// <summary>Tap rooms grouped into mechanics, as level definitions with their proofs.</summary>
public static class TestLevels
{
    public const string SESSION = "Session";
    public const string START_MENU = "Start Menu";
    public const string CANVAS = "Level Canvas";
    public const string ROOM = "Room";
    public const int MAX_FRAMES = 120;

    /// <summary>
    /// TapRoom compares the press with half the screen's width, so these two points must stay on
    /// opposite sides of the middle.
    /// </summary>
    public static readonly Vector2 WinningPoint = new(810f, 960f);
    public static readonly Vector2 LosingPoint = new(270f, 960f);

    /// <summary>Scenes "A0", "A1", "B0", ... : <paramref name="mechanics"/> gives each mechanic's name and scene count.</summary>
    public static IReadOnlyList<LevelDefinition> Create(params (string Mechanic, int Scenes)[] mechanics) =>
        [.. mechanics.SelectMany(m => Enumerable.Range(0, m.Scenes).Select(i => Level($"{m.Mechanic}{i}", m.Mechanic)))];

    public static LevelDefinition Level(string sceneName, string mechanic) => new(
        sceneName,
        mechanic,
        Build,
        new LevelProof(
            new LevelScript("solution").Tap(5, WinningPoint),
            new LevelScript("losing").Tap(5, LosingPoint),
            MAX_FRAMES));

    private static void Build(Scene scene)
    {
        var session = scene.CreateObject(SESSION).AddComponent<Session>();
        var startMenu = scene.CreateObject(START_MENU).AddComponent<StartMenu>().Tune(session: session);
        var canvas = scene.CreateCanvas(CANVAS, sortOrder: -10);
        canvas.Transform.AddUiChild(ROOM, rect =>
        {
            // The stretched, fully transparent image makes the whole canvas the touch surface for
            // the TapRoom on the same object.
            rect.Stretch();
            rect.Add<Image>(image => image.Color = Color.Clear);
            rect.Add<TapRoom>(room => room.Tune(startMenu: startMenu, session: session));
        });
    }
}

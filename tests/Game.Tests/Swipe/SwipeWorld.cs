using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.Controls;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.Scenes.Levels;
using LastPercent.Game.Swipe;
using LastPercent.Game.Tests.Players;
using LastPercent.Engine;
using LastPercent.Engine.Storage;
using LastPercent.Tests.Harness;

namespace LastPercent.Game.Tests.Swipe;

/// <summary>
/// A swipe room headless: the phone low on the left, the plant in the middle, the charger far up on the right, and a
/// toy car that may not go down; the plant's prompt asks for left, the phone's for up.
/// </summary>
internal sealed class SwipeWorld : IDisposable
{
    private SwipeWorld(GameHarness game, SwipeParts parts, SwipeRotateObject car)
    {
        Game = game;
        Parts = parts;
        Car = car;
    }

    public GameHarness Game { get; }

    public SwipeParts Parts { get; }

    public SwipeRotateObject Car { get; }

    public SwipeHelpMenu PlantPrompt => Game.Find<SwipeHelpMenu>($"{TestWorld.SCENE}/{Prefabs.LevelKit.CANVAS}/{SwipeScene.HINTS}/{SwipeScene.PLANT_PROMPT}");

    public SwipeHelpMenu PhonePrompt => Game.Find<SwipeHelpMenu>($"{TestWorld.SCENE}/{Prefabs.LevelKit.CANVAS}/{SwipeScene.HINTS}/{SwipeScene.PHONE_PROMPT}");

    /// <summary>Boots the room on <paramref name="preferences"/> (a fresh store when null: a first launch).</summary>
    public static SwipeWorld Boot(IPreferences? preferences = null)
    {
        SwipeParts parts = null!;
        SwipeRotateObject car = null!;
        var game = TestWorld.Boot(
            scene =>
            {
                parts = SwipeScene.Create(scene, new Vector2(-3f, 3f), new Vector2(0f, 8f), new Vector2(3f, 13.5f), EDirection.Left, EDirection.Up, Palette.RugBlue);
                parts.PhoneSwipe.Tune(speed: 18f);
                parts.Plant.Tune(speed: 18f);
                car = SwipeScene.ToyCar(scene, "Toy Car", new Vector2(3f, 4f), parts.StartMenu);
                car.Tune(speed: 18f, canSwipe: new SwipeObject.CanSwipe(Up: true, Right: true, Left: true, Down: false));
            },
            new HarnessOptions { BindSdk = false, Preferences = preferences ?? new MemoryPreferences() });
        game.Step();
        return new SwipeWorld(game, parts, car);
    }

    /// <summary>A swipe that starts on <paramref name="target"/> and slides <paramref name="delta"/> screen pixels.</summary>
    public void Swipe(Component target, Vector2 delta)
    {
        var from = Game.Input.ScreenPointOf(target);
        Game.Input.Press(from);
        Game.Input.MoveTo(from + delta);
        Game.Input.Release();
    }

    public void Dispose() => Game.Dispose();
}

/*
 * Builds the content that the sound tests boot: one canvas with a sound switch and a plain button,
 * with or without an audio manager. Content wraps named scene builders together with the game's
 * art, and Build is the usual builder to hand it. The path constants must match the object names
 * that Build gives, because the tests find the buttons by them.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.UI;
using LastPercent.Game.Art;
using LastPercent.Game.Sound;

namespace LastPercent.Game.Tests.Sound;

/// <summary>A menu-like scene for the sound tests: the audio manager, the sound switch and a plain button with its click sound.</summary>
internal static class SoundScene
{
    public const string NAME = "Sounds";
    public const string SWITCH = NAME + "/Canvas/Sound";
    public const string PLAIN_BUTTON = NAME + "/Canvas/Play";

    public static Sprite OnSprite => GameIcons.SoundOn;

    public static Sprite OffSprite => GameIcons.SoundOff;

    /// <summary>The game's art (its sounds and pictures) and the given scenes.</summary>
    public static ContentRegistration Content(params (string Name, Action<Scene> Build)[] scenes) => new(runtime =>
    {
        new ArtContent().Register(runtime);
        foreach (var (name, build) in scenes)
        {
            runtime.Scenes.Register(name, build);
        }
    });

    /// <summary>
    /// A separate overload, because a method with an optional second parameter does not convert to
    /// the Action&lt;Scene&gt; that Content takes.
    /// </summary>
    public static void Build(Scene scene) => Build(scene, withManager: true);

    public static void Build(Scene scene, bool withManager)
    {
        // Comes before the buttons, since a button set up while no manager exists stays silent
        // even when one arrives later.
        if (withManager)
        {
            AudioManagerObject.Create(scene);
        }

        var canvas = scene.CreateCanvas("Canvas");
        var sound = Button(canvas, "Sound", new Vector2(-200f, 0f));
        var soundSwitch = sound.Add<SoundControlButton>(b => b.Tune(image: sound.GetComponent<Image>(), onSprite: OnSprite, offSprite: OffSprite));
        // The listener is bound by method name, so nameof keeps the binding right when the method
        // is renamed.
        sound.GetComponent<Button>()!.OnClick.AddPersistentListener(soundSwitch, nameof(SoundControlButton.OnClicked));
        // Sits 400 units from the switch at a width of 200, which leaves a gap of 200, so a tap on
        // one cannot land on the other.
        Button(canvas, "Play", new Vector2(200f, 0f));
    }

    private static GameObject Button(Canvas canvas, string name, Vector2 position)
    {
        var rect = canvas.Transform.AddUiChild(name, r => r.AnchorAt(new Vector2(0.5f), position, new Vector2(200f, 200f)));
        var image = rect.GameObject.AddComponent<Image>();
        rect.GameObject.Add<Button>(b => b.TargetGraphic = image);
        rect.GameObject.AddComponent<ButtonAudio>();
        return rect.GameObject;
    }
}

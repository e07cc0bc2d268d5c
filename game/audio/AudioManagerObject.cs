using LastPercent.Engine;
using LastPercent.Engine.Audio;
using LastPercent.Engine.Authoring;
using LastPercent.Game.Art;

namespace LastPercent.Game.Sound;

/// <summary>
/// Builds the audio manager's object as scene data has it: the key-pickup and button-click sources, and the runtime's
/// main mixer with the master volume exposed as "Volume", so the switch silences every sound routed nowhere else.
/// </summary>
public static class AudioManagerObject
{
    public const string NAME = "AudioManager";
    public const string KEY_AUDIO = "KeyAudio";
    public const string BUTTON_AUDIO = "ButtonAudio";

    public static AudioManager Create(Scene scene, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var mixer = MainMixer(scene.Runtime);
        var root = scene.CreateObject(NAME, parent);
        var keyAudio = root.AddChild(KEY_AUDIO).Add<AudioSource>(s => s.Clip = GameSounds.KeyPickup);
        var buttonAudio = root.AddChild(BUTTON_AUDIO).Add<AudioSource>(s => s.Clip = GameSounds.ButtonClick);
        return root.AddComponent<AudioManager>().Tune(keyAudio: keyAudio, buttonAudio: buttonAudio, audioMixer: mixer);
    }

    /// <summary>The runtime's main mixer, its master group's volume exposed as "Volume" (once).</summary>
    public static AudioMixer MainMixer(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var mixer = runtime.GetSystem<AudioSystem>().Mixer;
        if (!mixer.GetFloat(AudioManager.VOLUME_PARAMETER, out _))
        {
            mixer.ExposeVolume(AudioManager.VOLUME_PARAMETER, mixer.Master);
        }

        return mixer;
    }
}

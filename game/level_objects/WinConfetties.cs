using LastPercent.Engine;
using LastPercent.Engine.Audio;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.LevelObjects;

/// <summary>The confetti burst played at the moment of a win, with its cheer when one is wired.</summary>
public sealed partial class WinConfetties : Component
{
    [SerializeField] private ParticleEffect[] _confetties = [];
    [SerializeField] private AudioSource? _audioSource;

    public void Play()
    {
        if (_audioSource.IsAlive())
        {
            _audioSource.Play();
        }

        foreach (var confetti in _confetties)
        {
            confetti.Play();
        }
    }
}

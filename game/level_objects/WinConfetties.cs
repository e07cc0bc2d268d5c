using LastPercent.Engine;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.LevelObjects;

/// <summary>The confetti burst played at the moment of a win.</summary>
public sealed partial class WinConfetties : Component
{
    [SerializeField] private ParticleEffect[] _confetties = [];

    public void Play()
    {
        foreach (var confetti in _confetties)
        {
            confetti.Play();
        }
    }
}

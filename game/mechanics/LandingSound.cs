using LastPercent.Engine;
using LastPercent.Engine.Audio;
using LastPercent.Engine.Physics;
using LastPercent.Game.LevelObjects;

namespace LastPercent.Game.Mechanics;

/// <summary>A thud each time the jumper lands on furniture, where it gets its jumps back.</summary>
public sealed partial class LandingSound : Component, ICollisionEnterHandler
{
    [SerializeField] private AudioSource _sound;

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.Collider.GameObject.HasComponent<Furniture>() || collision.GameObject.HasComponent<Furniture>())
        {
            _sound.Play();
        }
    }
}

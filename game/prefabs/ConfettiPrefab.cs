using System.Numerics;
using LastPercent.Game.Art;
using LastPercent.Game.LevelObjects;
using LastPercent.Engine;
using LastPercent.Engine.Audio;
using LastPercent.Engine.Authoring;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Prefabs;

/// <summary>The burst of a win: confetti shot upwards in the palette's signal colours, and the sound of the plug-in.</summary>
public static class ConfettiPrefab
{
    public const string NAME = "Confetti";

    /// <summary>Builds the burst under <paramref name="parent"/> at <paramref name="localPosition"/>, playing <paramref name="sound"/> with it.</summary>
    public static WinConfetties Create(Transform parent, Vector3 localPosition, AudioClip sound)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var holder = parent.AddChild(NAME, c =>
        {
            c.Transform.LocalPosition = localPosition;
            c.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        });
        var burst = holder.AddComponent<ParticleEffect>();
        burst.Shape = ParticleShape.Cone;
        burst.ConeAngle = 35f;
        burst.Count = 90;
        burst.Size = 0.16f;
        burst.MinSpeed = 4f;
        burst.MaxSpeed = 7.5f;
        burst.Gravity = new Vector3(0f, -6f, 0f);
        burst.Drag = 1.2f;
        burst.MaxAngularSpeed = 540f;
        burst.Lifetime = 2.4f;
        burst.Colors = [Palette.Hazard, Palette.Gold, Palette.Leaf, Palette.WireBlue, Palette.BookPurple];
        var cheer = holder.AddComponent<AudioSource>();
        cheer.Clip = sound;
        return holder.AddComponent<WinConfetties>().Tune(confetties: new[] { burst }, audioSource: cheer);
    }
}

/*
 * Expands each particle into two triangles spanned by the view's right and up axes and queues them
 * in raylib's batch. Draw changes culling and depth state for the whole pass and restores both at
 * the end, so it runs inside the 3D pass, after the other scene drawers.
 */
using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;
using Raylib_cs;
using Color = LastPercent.Engine.Color;

namespace LastPercent.Desktop.Rendering;

/// <summary>Draws particle bursts as small squares facing the camera, each turned by its own spin (confetti).</summary>
public sealed class ParticleDrawer
{
    /// <summary>Particles drawn in the last frame.</summary>
    public int Particles { get; private set; }

    public void Draw(RenderList<ParticleEffect> effects, in FrameView view)
    {
        Particles = 0;
        // Queued vertices take the state in force at the flush, so earlier geometry must go out
        // before it changes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (var e = 0; e < effects.Count; e++)
        {
            var effect = effects[e];
            var tint = effect.Material?.Color ?? Color.White;
            var particles = effect.Particles;
            if (particles.IsEmpty)
            {
                continue;
            }

            // Six vertices per particle; makes room before Begin, flushing if the batch is too
            // full.
            Rlgl.CheckRenderBatchLimit(6 * particles.Length);
            Rlgl.Begin(DrawMode.Triangles);
            foreach (ref readonly var particle in particles)
            {
                var (sin, cos) = MathF.SinCos(particle.Rotation * Mathf.DEG2RAD);
                var half = particle.Size * 0.5f;
                // Half-edge vectors: size 2 at rotation 0 gives a = GlRight and b = GlUp, so the
                // square's edge is 2.
                var a = ((view.GlRight * cos) + (view.GlUp * sin)) * half;
                var b = ((view.GlUp * cos) - (view.GlRight * sin)) * half;
                var centre = SpaceConversion.ToGl(particle.Position);
                var color = ColorConversion.ToRaylib(particle.Color * tint);
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                Corner(centre - a - b);
                Corner(centre + a - b);
                Corner(centre + a + b);
                Corner(centre - a - b);
                Corner(centre + a + b);
                Corner(centre - a + b);
            }

            Rlgl.End();
            Particles += particles.Length;
        }

        // Flushes while culling and depth writes are still off; restoring them first would apply
        // them to these particles.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Corner(Vector3 p) => Rlgl.Vertex3f(p.X, p.Y, p.Z);
}

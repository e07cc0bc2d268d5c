/*
 * Plays bursts of ParticleEffect in a Runtime with a seeded random source and checks their
 * lifetime, repeatability, direction and stopping. MakeEffect sets up a burst with a fixed
 * lifetime of 1, and HeadlessHost moves time on in steps of 0.1, so step counts translate directly
 * into particle age. Tests about the starting state read the particles straight after Play, before
 * any step.
 */
using System.Numerics;
using LastPercent.Engine.Device;
using LastPercent.Engine.Rendering;

namespace LastPercent.Engine.Tests.Rendering;

public sealed class ParticleEffectTests
{
    [Fact]
    public void ABurstLivesForItsLifetimeAndFallsUnderGravity()
    {
        using var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(7) });
        var host = new HeadlessHost(runtime, 0.1f);
        var effect = MakeEffect(runtime);

        effect.Play();
        Assert.Equal(20, effect.Particles.Length);
        Assert.All(effect.Particles.ToArray(), p => Assert.Equal(Vector3.Zero, p.Position));

        // Nine steps bring the burst to age 0.9 of 1, still alive but nearly faded; the two
        // further steps below take it to 1.1, clearly past its end.
        host.Step(9);
        Assert.True(effect.IsPlaying);
        Assert.Equal(20, effect.Particles.Length);
        foreach (var particle in effect.Particles)
        {
            Assert.True(particle.Velocity.Y < 0f, "gravity has turned every particle downwards");
            Assert.True(particle.Color.A < 0.2f && particle.Color.A > 0f, "the colour fades with age");
            // Fading touches alpha alone, so with alpha put back to 1 the colour must be one of
            // those configured.
            Assert.Contains(particle.Color with { A = 1f }, effect.Colors);
        }

        host.Step(2);
        Assert.False(effect.IsPlaying);
        Assert.Equal(0, effect.Particles.Length);
    }

    [Fact]
    public void TheSameSeedGivesTheSameBurst()
    {
        // Each call builds its own runtime, so the random sequence starts afresh from the seed.
        Assert.Equal(Simulate(11), Simulate(11));
        Assert.NotEqual(Simulate(11), Simulate(12));
    }

    [Fact]
    public void AConeBurstStaysWithinItsAngleOfForward()
    {
        using var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(3) });
        var effect = MakeEffect(runtime);
        effect.Shape = ParticleShape.Cone;
        effect.ConeAngle = 20f;
        effect.Count = 200;
        // The quarter turn about y points forward along +x, the axis the velocities are measured
        // against.
        effect.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);

        effect.Play();

        foreach (var particle in effect.Particles)
        {
            // No step has run, so gravity has not yet bent the velocities; the extra 0.01 degrees
            // absorbs rounding.
            Assert.True(Vectors.Angle(Vector3.UnitX, particle.Velocity) <= 20.01f);
        }
    }

    [Fact]
    public void ScaledTimeHoldsTheBurstUnlessItUsesRealTime()
    {
        using var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(5) });
        var host = new HeadlessHost(runtime, 0.1f);
        var effect = MakeEffect(runtime);
        runtime.Time.TimeScale = 0f;

        effect.Play();
        // Twenty steps would be twice the lifetime if scaled time were moving.
        host.Step(20);
        Assert.True(effect.IsPlaying);

        effect.UseUnscaledTime = true;
        host.Step(11);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void StopAndDisablingClearTheBurst()
    {
        using var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(5) });
        var effect = MakeEffect(runtime);
        effect.Play();
        effect.Stop();
        Assert.False(effect.IsPlaying);

        // The burst is started again so that deactivating the object has something to clear.
        effect.Play();
        effect.GameObject.SetActive(false);
        Assert.False(effect.IsPlaying);

        // Play on an inactive object starts nothing.
        effect.Play();
        Assert.False(effect.IsPlaying);
    }

    private static ParticleEffect MakeEffect(Runtime runtime)
    {
        var effect = runtime.CreatePersistentObject("Confetti").AddComponent<ParticleEffect>();
        effect.Count = 20;
        effect.Lifetime = 1f;
        // Without randomness all particles expire together, which the step counts in the tests
        // rely on.
        effect.LifetimeRandomness = 0f;
        effect.MinSpeed = 1f;
        effect.MaxSpeed = 2f;
        effect.Colors = [Color.Red, Color.Yellow, Color.Blue];
        return effect;
    }

    private static Vector3[] Simulate(int seed)
    {
        using var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(seed) });
        var effect = MakeEffect(runtime);
        effect.Play();
        // Particles all start at the origin, so without these steps every seed would give the same
        // positions.
        new HeadlessHost(runtime, 0.1f).Step(3);
        return [.. effect.Particles.ToArray().Select(p => p.Position)];
    }
}

/*
 * Tests how renderers enter and leave the per-kind lists of RenderRegistry, and how mesh
 * renderers, trails and particle effects behave once registered. Add<T> puts a component on a
 * persistent object of the test's own runtime, which is enough for it to appear in the registry.
 * The allocation tests call the registry's OnLateFrame directly instead of stepping a host, so
 * that only its work is measured.
 */
using System.Numerics;
using LastPercent.Engine.Rendering;
using LastPercent.Tests.Harness;

namespace LastPercent.Engine.Tests.Rendering;

public sealed class RenderRegistryTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each starts with an empty
    /// registry.
    /// </summary>
    private readonly Runtime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void EnabledRenderersAreListedInTheOrderTheyWereEnabled()
    {
        var a = Add<MeshRenderer>("A");
        var b = Add<MeshRenderer>("B");
        var c = Add<MeshRenderer>("C");
        var registry = _runtime.GetSystem<RenderRegistry>();
        Assert.Equal([a, b, c], registry.MeshRenderers);

        // Deactivating the object and disabling the component are two different routes out of the
        // list, and both must work.
        b.GameObject.SetActive(false);
        a.Enabled = false;
        Assert.Equal([c], registry.MeshRenderers);

        a.Enabled = true;
        b.GameObject.SetActive(true);
        // A renderer that returns goes to the end: c never left, a came back first and then b.
        Assert.Equal([c, a, b], registry.MeshRenderers);
    }

    [Fact]
    public void EachKindHasItsOwnList()
    {
        var light = Add<DirectionalLight>("Sun");
        var line = Add<LineRenderer>("Line");
        var trail = Add<TrailRenderer>("Trail");
        var sprite = Add<SpriteRenderer>("Sprite");
        var effect = Add<ParticleEffect>("Confetti");
        var registry = _runtime.GetSystem<RenderRegistry>();

        Assert.Equal([light], registry.Lights);
        Assert.Equal([line], registry.LineRenderers);
        Assert.Equal([trail], registry.TrailRenderers);
        Assert.Equal([sprite], registry.SpriteRenderers);
        Assert.Equal([effect], registry.ParticleEffects);
        Assert.Empty(registry.MeshRenderers);
    }

    [Fact]
    public void MaterialsAreSharedAndTheFirstIsTheMaterial()
    {
        var top = new Material("Top");
        var under = new Material("Under");
        var renderer = Add<MeshRenderer>("Wire");
        Material[] given = [top, under];

        renderer.Materials = given;
        // Changes the caller's array after the assignment. The renderer must keep its own array,
        // or its first material would now be under.
        given[0] = under;

        Assert.Same(top, renderer.Material);
        Assert.Same(under, renderer.GetMaterial(1));
        // Index 5 is past the two slots and yields the last material instead of throwing.
        Assert.Same(under, renderer.GetMaterial(5));

        // Setting the single material replaces slot 0 only; the second slot remains.
        renderer.Material = under;
        Assert.Same(under, renderer.Materials[0]);
        Assert.Equal(2, renderer.Materials.Length);
    }

    [Fact]
    public void WorldBoundsFollowTheObject()
    {
        var renderer = Add<MeshRenderer>("Box");
        renderer.Mesh = Mesh.Primitive(PrimitiveType.Cube);
        renderer.Transform.Position = new Vector3(5f, 0f, 0f);
        renderer.Transform.LocalScale = new Vector3(2f, 1f, 1f);

        var bounds = renderer.WorldBounds;

        // The unit cube spans -0.5 to 0.5. Doubled along x it spans -1 to 1, and moved by 5 it
        // spans 4 to 6; y and z are unchanged.
        Assert.True(Vector3.Distance(new Vector3(4f, -0.5f, -0.5f), bounds.Min) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(6f, 0.5f, 0.5f), bounds.Max) < 1e-4f);
    }

    [Fact]
    public void ACopyOfATemplateRegistersItselfAndSharesItsMaterials()
    {
        var material = new Material("Skin");
        var template = Add<MeshRenderer>("Phone");
        template.Materials = [material, material];
        var trail = template.GameObject.AddComponent<TrailRenderer>();
        trail.Capacity = 8;
        var parent = _runtime.CreatePersistentObject("Level");

        var copy = _runtime.Instantiate(template, parent.Transform);

        var registry = _runtime.GetSystem<RenderRegistry>();
        Assert.Equal([template, copy], registry.MeshRenderers);
        // The copy has its own array, so replacing a slot in one does not touch the other, while
        // the materials in it are the same objects.
        Assert.NotSame(template.Materials, copy.Materials);
        Assert.Same(material, copy.Materials[1]);
        // Only the mesh renderer is passed to Instantiate, yet the whole object is copied,
        // including the trail and its capacity.
        var copiedTrail = copy.GetComponent<TrailRenderer>()!;
        Assert.Contains(copiedTrail, registry.TrailRenderers);
        Assert.Equal(8, copiedTrail.Capacity);
    }

    [Fact]
    public void SteppingTrailsAndParticlesDoesNotAllocate()
    {
        var trail = Add<TrailRenderer>("Trail");
        trail.Capacity = 16;
        var effect = Add<ParticleEffect>("Sparks");
        // Long enough for the effect to keep playing through all the steps, so particle work is
        // part of what is measured.
        effect.Lifetime = 1000f;
        effect.Play();
        var registry = _runtime.GetSystem<RenderRegistry>();
        // Fills the 16-point trail before measuring, so the measured steps run with a full buffer
        // that must drop old points.
        for (var i = 0; i < 100; i++)
        {
            trail.Transform.Position = new Vector3(i, 0f, 0f);
            registry.OnLateFrame();
        }

        var allocated = SteadyAllocation.LeastBytes(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                // The trail has to move on each step, since standing still would record no points
                // and leave that path unmeasured.
                trail.Transform.Position = new Vector3(0f, i, 0f);
                registry.OnLateFrame();
                _ = _runtime.MainCamera;
            }
        });

        Assert.Equal(0, allocated);
        Assert.True(effect.IsPlaying);
        Assert.Equal(16, trail.PointCount);
    }

    [Fact]
    public void ABurstOfAnEnabledEffectIsPlayedWithoutAllocatingAndALargerOneGrowsItsBuffer()
    {
        var effect = Add<ParticleEffect>("Confetti");
        effect.Lifetime = 10f;

        // The count is for this thread alone, so work on other threads cannot disturb it. Even the
        // first Play must find its buffer ready.
        var before = GC.GetAllocatedBytesForCurrentThread();
        effect.Play();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(effect.Count, effect.Particles.Length);

        // Three times as many particles no longer fit, so this Play may allocate; only the new
        // length is checked.
        effect.Count *= 3;
        effect.Play();
        Assert.Equal(effect.Count, effect.Particles.Length);
    }

    private T Add<T>(string name)
        where T : Component, new() => _runtime.CreatePersistentObject(name).AddComponent<T>();
}

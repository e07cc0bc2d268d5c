namespace LastPercent.Engine.Rendering;

/// <summary>
/// The enabled cameras, lights and renderers of one runtime, so that the renderer walks lists instead of scenes.
/// Components add themselves when enabled and leave when disabled; each list keeps the order of enabling.
/// After the late-frame hooks it advances the time-based render data (trails, particle effects), so that they see
/// every move made in the frame.
/// </summary>
public sealed class RenderRegistry : IRuntimeSystem<RenderRegistry>, ILateFrameSystem
{
    private readonly Runtime _runtime;

    public RenderRegistry(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        _runtime = runtime;
    }

    public RenderList<Camera> Cameras { get; } = new();

    public RenderList<DirectionalLight> Lights { get; } = new();

    /// <summary>The enabled camera marked <see cref="Camera.IsMain"/>, else the first enabled camera, else null.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in Cameras)
            {
                if (camera.IsMain)
                {
                    return camera;
                }
            }

            return Cameras.Count > 0 ? Cameras[0] : null;
        }
    }

    public RenderList<MeshRenderer> MeshRenderers { get; } = new();

    public RenderList<LineRenderer> LineRenderers { get; } = new();

    public RenderList<TrailRenderer> TrailRenderers { get; } = new();

    public RenderList<SpriteRenderer> SpriteRenderers { get; } = new();

    public RenderList<ParticleEffect> ParticleEffects { get; } = new();

    public static RenderRegistry Create(Runtime runtime) => new(runtime);

    public void OnLateFrame()
    {
        var time = _runtime.Time;
        for (var i = 0; i < TrailRenderers.Count; i++)
        {
            TrailRenderers[i].Record(time.ElapsedTime);
        }

        for (var i = 0; i < ParticleEffects.Count; i++)
        {
            var effect = ParticleEffects[i];
            effect.Simulate(effect.UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
        }
    }
}

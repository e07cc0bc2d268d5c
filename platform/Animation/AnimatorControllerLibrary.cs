namespace LastPercent.Engine.Animation;

/// <summary>
/// Animator controllers shared by key within one runtime, built by their factory on first ask. A controller freezes
/// once an animator binds it, so a static one would tie every runtime (every test) to the first that used it;
/// kept here, the animators of one runtime share one controller and another runtime builds its own.
/// </summary>
public sealed class AnimatorControllerLibrary : IRuntimeSystem<AnimatorControllerLibrary>
{
    private readonly Dictionary<string, AnimatorController> _controllers = new(StringComparer.Ordinal);

    /// <summary>Made empty the first time the runtime is asked for it.</summary>
    public static AnimatorControllerLibrary Create(Runtime runtime) => new AnimatorControllerLibrary();

    /// <summary>The controller kept under <paramref name="key"/>, built with <paramref name="build"/> (given the key) the first time.</summary>
    public AnimatorController Get(string key, Func<string, AnimatorController> build)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(key);
        ArgumentNullException.ThrowIfNull(build);
        if (_controllers.TryGetValue(key, out var controller))
        {
            return controller;
        }

        controller = build(key) ?? throw new InvalidOperationException($"The builder of the animator controller '{key}' made nothing.");
        _controllers.Add(key, controller);
        return controller;
    }
}

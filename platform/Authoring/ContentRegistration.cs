namespace LastPercent.Engine.Authoring;

/// <summary>Content given as a delegate, for small bodies of content that need no class of their own.</summary>
public sealed class ContentRegistration : IContentRegistration
{
    private readonly Action<Runtime> _register;

    public ContentRegistration(Action<Runtime> register)
    {
        ArgumentNullException.ThrowIfNull(register);
        _register = register;
    }

    /// <summary>Content made of one scene built by <paramref name="build"/>.</summary>
    public static ContentRegistration Scene(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(build);
        return new ContentRegistration(runtime => runtime.Scenes.Register(name, build));
    }

    public void Register(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        _register(runtime);
    }
}

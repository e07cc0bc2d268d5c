namespace LastPercent.Engine;

/// <summary>
/// A system that a runtime makes for itself the first time <see cref="Runtime.GetSystem{T}"/> asks for it (physics,
/// event system, audio, render registry...). A host that wants its own instance adds it with
/// <see cref="Runtime.AddSystem{T}"/> before anything asks.
/// </summary>
public interface IRuntimeSystem<TSelf>
    where TSelf : class, IRuntimeSystem<TSelf>
{
    static abstract TSelf Create(Runtime runtime);
}

namespace LastPercent.Platform.Physics;

public static class PhysicsRuntimeExtensions
{
    /// <summary>The runtime's physics world, created the first time something asks for it.</summary>
    public static PhysicsWorld Physics(this Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.GetOrAddSystem(static r => new PhysicsWorld(r));
    }
}

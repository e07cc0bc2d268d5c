using System.Numerics;

namespace LastPercent.Bench.Physics;

/// <summary>One side of a comparison: a world that can be stepped, with triggers and listeners added on request.</summary>
internal interface IStepScene : IDisposable
{
    /// <summary>Dynamic bodies awake now.</summary>
    int AwakeCount { get; }

    /// <summary>One fixed step (in a bouncing scene, some spheres are kicked upwards first).</summary>
    void Step();

    void AddTriggers(IReadOnlyList<Vector3> centres);

    /// <summary>Puts a listener of enters and exits (and of stays, when <paramref name="stays"/>) on every body and trigger.</summary>
    void AddListeners(bool stays);

    /// <summary>Notifications delivered so far.</summary>
    long Notifications { get; }

    /// <summary>Trigger and rigid-body collider pairs that overlap now.</summary>
    int TriggerOverlaps { get; }
}

using Jitter2.Collision;
using Jitter2.LinearMath;

namespace LastPercent.Engine.Physics;

/// <summary>A trigger collider's entry in the <see cref="TriggerIndex"/>; its box is the engine shape's world box.</summary>
internal sealed class TriggerProxy : IDynamicTreeProxy
{
    public TriggerProxy(Collider owner)
    {
        Owner = owner;
    }

    public Collider Owner { get; }

    public int NodePtr { get; set; }

    public int SetIndex { get; set; } = -1;

    // The index is updated by hand whenever the trigger moves, so no expansion for motion is wanted.
    public JVector Velocity => JVector.Zero;

    public JBoundingBox WorldBoundingBox => Owner.Shape is { } shape ? shape.WorldBoundingBox : default;
}

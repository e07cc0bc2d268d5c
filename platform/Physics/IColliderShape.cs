namespace LastPercent.Engine.Physics;

/// <summary>A Jitter shape that belongs to a collider component, so that pairs and queries find their owner.</summary>
internal interface IColliderShape
{
    Collider Owner { get; }
}

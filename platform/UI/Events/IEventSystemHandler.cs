namespace LastPercent.Engine.UI;

/// <summary>
/// Marks a component that takes pointer events. The event system finds the nearest object, from the one hit up
/// through its parents, with an enabled component implementing the event's interface, and calls every such
/// component on that object.
/// </summary>
public interface IEventSystemHandler
{
}

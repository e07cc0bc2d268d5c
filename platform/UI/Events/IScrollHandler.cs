namespace LastPercent.Engine.UI;

/// <summary>Called when the wheel turned over this element.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}

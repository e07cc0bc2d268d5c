namespace LastPercent.Engine.UI;

/// <summary>Called when a drag that began on this element moved (once per frame it moves).</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}

using LastPercent.Game.LevelObjects;
using LastPercent.Engine;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Controls;

/// <summary>The plug scheme: the plug moves along its wire while the finger is down and stops when it is lifted.</summary>
public sealed partial class HoldToMoveControl : TouchControl, IPointerUpHandler
{
    [SerializeField] private ChargerPlug _chargerPlug;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        _chargerPlug.Move();
    }

    public void OnPointerUp(PointerEventData eventData) => _chargerPlug.Stop();
}

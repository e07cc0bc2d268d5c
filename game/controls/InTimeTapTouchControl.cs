using LastPercent.Engine;
using LastPercent.Engine.UI;
using LastPercent.Game.Players;

namespace LastPercent.Game.Controls;

/// <summary>The jumper's scheme: every tap is a jump; the phone decides whether it has one left.</summary>
public sealed partial class InTimeTapTouchControl : TouchControl
{
    [SerializeField] private PhoneJumper _phone;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        _phone.Jump();
    }

    // Moving from the start, so the very first tap can jump.
    protected override void Start() => _phone.MoveOn();
}

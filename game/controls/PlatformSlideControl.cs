using LastPercent.Game.Platforms;
using LastPercent.Game.Players;
using LastPercent.Engine;
using LastPercent.Engine.Audio;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Controls;

/// <summary>
/// The platform-ring scheme: a touch while the phone stands makes the first jump, and drags turn the ring's movable
/// platforms a set angle per step, also while the phone jumps. The turn adds up over the whole level and stops at
/// 30 degrees either way (a step that starts below the limit is still taken whole). An optional sound ticks each
/// step taken.
/// </summary>
public sealed partial class PlatformSlideControl : SlideControl
{
    private const float MAX_INCREASE_ON_ANGLE = 30f;

    [SerializeField] private float _increaseOnAngle;
    [SerializeField] private PlatformsManager _platfromsManager;
    [SerializeField] private PhonePlatformJumper _phone;
    [SerializeField] private AudioSource? _turnSound;

    private float _currentIncreasedAngle;

    /// <summary>The turn so far: plus for right steps, minus for left ones.</summary>
    public float CurrentIncreasedAngle => _currentIncreasedAngle;

    public override void OnPointerDown(PointerEventData eventData)
    {
        // A slow-motion zone may have slowed time; a touch always brings it back.
        Time.TimeScale = 1f;
        if (_phone.Moving)
        {
            return;
        }

        base.OnPointerDown(eventData);
        _platfromsManager.FirstJump(_phone);
    }

    public override void DragRight()
    {
        if (_currentIncreasedAngle >= MAX_INCREASE_ON_ANGLE)
        {
            return;
        }

        _platfromsManager.IncreaseAngle(_increaseOnAngle);
        _currentIncreasedAngle += _increaseOnAngle;
        _turnSound?.Play();
    }

    public override void DragLeft()
    {
        if (_currentIncreasedAngle <= -MAX_INCREASE_ON_ANGLE)
        {
            return;
        }

        _platfromsManager.DecreaseAngle(_increaseOnAngle);
        _currentIncreasedAngle -= _increaseOnAngle;
        _turnSound?.Play();
    }
}

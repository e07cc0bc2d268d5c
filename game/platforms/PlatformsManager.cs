using System.Numerics;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Players;
using LastPercent.Engine;

namespace LastPercent.Game.Platforms;

/// <summary>
/// Owns the ring's steps: it places every platform on the ring each frame (easing it to its angle's place), turns
/// the movable ones together, takes each landing and starts the next jump; the jump after the last step goes to the
/// charger. In hint mode a landing stops the phone, and the next jump starts by itself once the player has turned
/// the next step's first platform to the bottom.
/// </summary>
public sealed partial class PlatformsManager : Component
{
    private const float HINT_ALIGNED_DEGREES = 1f;

    [SerializeField] private float _speedOfMovingPlatforms;
    [SerializeField] private float _radius;
    [SerializeField] private Transform _circleCenter;
    [SerializeField] private PlatformContainer[] _platformContainers = [];
    [SerializeField] private Charger _charger;
    [SerializeField] private PhonePlatformJumper _phonePlatformJumper;

    private bool _firstJump = true;
    private bool _lastJumped;

    public IReadOnlyList<PlatformContainer> PlatformContainers => _platformContainers;

    public Charger Charger => _charger;

    /// <summary>The step the phone last landed on.</summary>
    public int IndexOfCurrentPlatform { get; set; }

    /// <summary>Hint mode, set by the mechanic's start menu on a first launch.</summary>
    public bool HintOn { get; set; }

    /// <summary>False in hint mode: a landing stops the phone and the manager starts the next jump itself.</summary>
    public bool CanContinueJump { get; set; } = true;

    /// <summary>Whether the level's first jump is still to be made.</summary>
    public bool IsFirstJumpAhead => _firstJump;

    /// <summary>The level's first jump, from the first step; nothing once made, or in hint mode.</summary>
    public void FirstJump(PhonePlatformJumper phone)
    {
        ArgumentNullException.ThrowIfNull(phone);
        if (!_firstJump || HintOn || _platformContainers.Length == 0)
        {
            return;
        }

        phone.MoveOn();
        var first = _platformContainers[0].Platforms[0];
        first.PlaySound();
        first.Jump(phone);
        _firstJump = false;
    }

    public void IncreaseAngle(float angle)
    {
        foreach (var container in _platformContainers)
        {
            var platforms = container.Platforms;
            for (var p = 0; p < platforms.Count; p++)
            {
                var platform = platforms[p];
                platform.IncreaseAngle(angle);
            }
        }
    }

    public void DecreaseAngle(float angle)
    {
        foreach (var container in _platformContainers)
        {
            var platforms = container.Platforms;
            for (var p = 0; p < platforms.Count; p++)
            {
                var platform = platforms[p];
                platform.DecreaseAngle(angle);
            }
        }
    }

    /// <summary>The phone landed on step <paramref name="index"/>: none of its platforms turns any more.</summary>
    public void FreezeAllContainer(int index)
    {
        IndexOfCurrentPlatform = index;
        var platforms = _platformContainers[index].Platforms;
        for (var p = 0; p < platforms.Count; p++)
        {
            var platform = platforms[p];
            platform.Freeze();
        }
    }

    /// <summary>Eases one platform towards its place on the ring and tilts it by its angle; a destroyed one is skipped.</summary>
    public void MovePlatform(Platform platform)
    {
        if (!platform.IsAlive())
        {
            return;
        }

        var r = platform.Radian;
        var transform = platform.Transform;
        var current = transform.Position;
        var target = new Vector3(GetX(r), GetY(r), current.Z);
        var f = Math.Clamp(_speedOfMovingPlatforms * Time.DeltaTime, 0f, 1f);
        transform.SetPositionAndRotation(current + ((target - current) * f), Rotations.Euler(0f, 0f, platform.InspectorAngle));
    }

    public float GetX(float angle) => (MathF.Cos(angle) * _radius) + _circleCenter.Position.X;

    public float GetY(float angle) => (MathF.Sin(angle) * _radius) + _circleCenter.Position.Y;

    /// <summary>Jumps the phone on from the step it stands on: every platform of that step, in order, plays and jumps it.</summary>
    public void JumpCurrentPlatform(PhonePlatformJumper phone)
    {
        ArgumentNullException.ThrowIfNull(phone);
        _phonePlatformJumper.MoveOn();
        var platforms = _platformContainers[IndexOfCurrentPlatform].Platforms;
        for (var p = 0; p < platforms.Count; p++)
        {
            var platform = platforms[p];
            if (platform.IsAlive())
            {
                platform.TouchPhone(phone);
            }
        }
    }

    /// <summary>The landing handler, called before the landed step is frozen.</summary>
    public void PhoneTouched(Platform platform, PhonePlatformJumper phone)
    {
        ArgumentNullException.ThrowIfNull(platform);
        ArgumentNullException.ThrowIfNull(phone);
        if (!CanContinueJump || _firstJump)
        {
            phone.StopMoving(false);
        }
        else
        {
            platform.TouchPhone(phone);
        }

        CanContinueJump = !HintOn;
    }

    /// <summary>Where a jump to step <paramref name="index"/> goes: that step, or the charger past the last one.</summary>
    public Transform JumpTarget(int index) =>
        index >= 0 && index < _platformContainers.Length ? _platformContainers[index].Transform : _charger.Transform;

    protected override void Start()
    {
        CanContinueJump = !HintOn;
        for (var i = 0; i < _platformContainers.Length; i++)
        {
            var platforms = _platformContainers[i].Platforms;
            for (var p = 0; p < platforms.Count; p++)
            {
                var platform = platforms[p];
                platform.Init(i, this, PhoneTouched);
            }
        }
    }

    protected override void Update()
    {
        foreach (var container in _platformContainers)
        {
            var platforms = container.Platforms;
            for (var p = 0; p < platforms.Count; p++)
            {
                var platform = platforms[p];
                MovePlatform(platform);
            }
        }

        HintStep();
    }

    private void HintStep()
    {
        if (CanContinueJump || _phonePlatformJumper.Moving || _platformContainers.Length == 0)
        {
            return;
        }

        if (IndexOfCurrentPlatform >= _platformContainers.Length - 1)
        {
            if (!_lastJumped)
            {
                _lastJumped = true;
                _phonePlatformJumper.MoveOn();
                JumpCurrentPlatform(_phonePlatformJumper);
            }

            return;
        }

        var next = _platformContainers[IndexOfCurrentPlatform + 1].Platforms[0];
        if (MathF.Abs(next.InspectorAngle) < HINT_ALIGNED_DEGREES)
        {
            next.Freeze();
            JumpCurrentPlatform(_phonePlatformJumper);
        }
    }
}

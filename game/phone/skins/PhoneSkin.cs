using LastPercent.Engine;
using LastPercent.Engine.Rendering;

namespace LastPercent.Game.Players.Skins;

/// <summary>
/// A phone's look, with its screen: the low-battery blink while idle, the battery filling up while it charges, and
/// broken glass once the phone is lost.
/// </summary>
public sealed partial class PhoneSkin : Skin
{
    private const float BLINK_SECONDS = 0.5f;
    private const float CHARGE_STEP_SECONDS = 0.1f;

    [SerializeField] private Sprite? _mask;
    [SerializeField] private Material _glassBroken;
    [SerializeField] private Material[] _chargingMaterials = [];
    [SerializeField] private Renderer _glassRenderer;

    private Routine? _charging;
    private Routine? _lowBatteryAnim;

    public Sprite? Mask => _mask;

    public bool IsBroken { get; private set; }

    public override void Active()
    {
        base.Active();
        StartIdleAnim();
    }

    public override string GetName() => base.GetName() + "_phone";

    /// <summary>False for a skin kept only for its flags and picture (the menus' collections), which has no screen to animate.</summary>
    public bool HasScreen => _glassRenderer.IsAlive() && _chargingMaterials.Length >= 2;

    public void StartIdleAnim()
    {
        if (!GameObject.ActiveInHierarchy || !HasScreen)
        {
            return;
        }

        StopRoutine(_lowBatteryAnim);
        _lowBatteryAnim = StartRoutine(LowBatteryAnimating());
    }

    /// <summary>Plays the battery filling up; the last picture, the full battery, stays.</summary>
    public void Charge()
    {
        if (!HasScreen)
        {
            return;
        }

        StopRoutine(_charging);
        StopRoutine(_lowBatteryAnim);
        _charging = StartRoutine(Charging());
    }

    public void Broke()
    {
        StopAllRoutines();
        IsBroken = true;
        if (_glassRenderer.IsAlive())
        {
            _glassRenderer.Material = _glassBroken;
        }
    }

    private IEnumerator<YieldInstruction?> LowBatteryAnimating()
    {
        var wait = new WaitForSeconds(BLINK_SECONDS);
        var index = 0;
        while (true)
        {
            _glassRenderer.Material = _chargingMaterials[index];
            yield return wait;
            index = 1 - index;
        }
    }

    private IEnumerator<YieldInstruction?> Charging()
    {
        var wait = new WaitForSeconds(CHARGE_STEP_SECONDS);
        for (var i = 1; i < _chargingMaterials.Length; i++)
        {
            _glassRenderer.Material = _chargingMaterials[i];
            yield return wait;
        }
    }
}

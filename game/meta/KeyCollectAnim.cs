using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.UI;

namespace LastPercent.Game.Meta;

/// <summary>
/// The key icon that flies from a picked-up key to the first empty slot of the key bar; the key counts on arrival.
/// There is one icon: a second pick-up during a flight restarts it from the new point and still adds one key.
/// </summary>
public sealed partial class KeyCollectAnim : Component
{
    /// <summary>Screen units from the slot at which the icon has arrived.</summary>
    public const float ARRIVAL_DISTANCE = 10f;

    [SerializeField]
    private Keys? _keys;

    [SerializeField]
    private KeysUI? _keysUI;

    /// <summary>The approach rate per second: each frame covers this share of the way left, times the frame's time.</summary>
    [SerializeField]
    private float _speed = 8f;

    private GameObject? _positionOfNonCollectedKey;

    /// <summary>Starts a flight from a screen point (origin bottom-left, y up).</summary>
    public void Collect(Vector3 position)
    {
        var target = _keysUI?.GetFirstNonCollectedKey();
        if (target is null)
        {
            // Every slot is full: no slot to fly to, and the wallet would refuse the key anyway.
            _keys?.Increase();
            return;
        }

        Transform.Position = position;
        _positionOfNonCollectedKey = target.GameObject;
        GameObject.SetActive(true);
    }

    /// <summary>Starts a flight from where the main camera sees <paramref name="key"/>.</summary>
    public void Collect(Transform key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var camera = Runtime.MainCamera;
        Collect(camera is null ? key.Position : camera.WorldToScreenPoint(key.Position));
    }

    public void CollectKey()
    {
        GameObject.SetActive(false);
        _keys?.Increase();
    }

    protected override void Update()
    {
        if (_positionOfNonCollectedKey is null)
        {
            return;
        }

        var target = TargetOf(_positionOfNonCollectedKey);
        var position = Transform.Position;
        if (Vector2.Distance(new Vector2(target.X, target.Y), new Vector2(position.X, position.Y)) > ARRIVAL_DISTANCE)
        {
            var t = Math.Clamp(_speed * Time.DeltaTime, 0f, 1f);
            Transform.Position = position + ((target - position) * t);
        }
        else
        {
            _positionOfNonCollectedKey = null;
            CollectKey();
        }
    }

    // A UI slot's point is the middle of its box, whatever its pivot.
    private static Vector3 TargetOf(GameObject slot) =>
        slot.Transform is RectTransform rect ? new Vector3(rect.GetScreenRect().Center, slot.Transform.Position.Z) : slot.Transform.Position;
}

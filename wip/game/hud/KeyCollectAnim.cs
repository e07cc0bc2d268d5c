using System.Numerics;
using LastPercent.Engine;
using LastPercent.Engine.Audio;
using LastPercent.Game.LevelObjects;
using LastPercent.Game.Meta;

namespace LastPercent.Game.Hud;

/// <summary>
/// The flying key icon of the in-level menu: from the screen point of a picked-up key it closes in on the first empty
/// slot of the key bar and adds the key on arrival. There is one icon, so a second pick-up during a flight restarts
/// it, and the single arrival adds one key.
/// </summary>
public sealed partial class KeyCollectAnim : Component
{
    private const float ARRIVAL_DISTANCE = 10f;

    [SerializeField] private Keys _keys;
    [SerializeField] private KeysUI _keysUI;
    [SerializeField] private float _speed = 8f;
    [SerializeField] private AudioSource? _audioSource;

    private Transform? _positionOfNonCollectedKey;

    public bool Flying => GameObject.ActiveSelf;

    public void Collect(Vector3 position)
    {
        Transform.Position = position;
        _positionOfNonCollectedKey = _keysUI.GetFirstNonCollectedKey()?.Transform;
        GameObject.SetActive(true);
        _audioSource?.Play();
    }

    public void Collect(Key key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var camera = Runtime.MainCamera;
        Collect(camera is null ? Vector3.Zero : camera.WorldToScreenPoint(key.Transform.Position));
    }

    public void CollectKey()
    {
        GameObject.SetActive(false);
        _keys.Increase();
    }

    protected override void Update()
    {
        // Every slot already filled: nowhere to fly, and the wallet refuses a key beyond its capacity anyway.
        if (_positionOfNonCollectedKey is null)
        {
            CollectKey();
            return;
        }

        var target = _positionOfNonCollectedKey.Position;
        var position = Transform.Position;
        var flat = new Vector2(target.X - position.X, target.Y - position.Y);
        if (flat.Length() > ARRIVAL_DISTANCE)
        {
            var t = Math.Clamp(_speed * Time.DeltaTime, 0f, 1f);
            Transform.Position = position + ((target - position) * t);
            return;
        }

        CollectKey();
    }
}

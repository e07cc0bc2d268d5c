using LastPercent.Engine;
using LastPercent.Engine.Physics;
using LastPercent.Engine.Rendering;
using LastPercent.Game.Sound;
using LastPercent.Game.LevelFlow;
using LastPercent.Game.Players;

namespace LastPercent.Game.LevelObjects;

/// <summary>
/// A key to pick up: the player's touch sends a key icon from its screen point to the key bar of the in-level menu and
/// removes the prop, with the audio manager's key sound. A level played on its own, without the main scene, is not
/// counted.
/// </summary>
public sealed partial class Key : Component, ITriggerEnterHandler
{
    [SerializeField] private Camera? _camera;

    private bool _collected;

    public void OnTriggerEnter(Collider other)
    {
        if (other.GetComponentInParent<IPlayer>() is not null)
        {
            CollectKey();
        }
    }

    public void CollectKey()
    {
        // Two colliders of the player can enter in one step; a key is collected once.
        if (_collected)
        {
            return;
        }

        _collected = true;
        var camera = _camera.IsAlive() ? _camera : Runtime.MainCamera;
        if (FindObjectOfType<GameMenu>() is { } menu && camera is not null)
        {
            menu.CollectKey(camera.WorldToScreenPoint(Transform.Position));
        }

        AudioManager.Instance(Runtime)?.PlayKey();

        Destroy(GameObject);
    }
}

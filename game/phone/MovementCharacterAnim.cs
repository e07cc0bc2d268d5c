using System.Numerics;
using LastPercent.Engine;

namespace LastPercent.Game.Players;

/// <summary>A character that also walks: once moving, it advances along its own axes every frame.</summary>
public sealed partial class MovementCharacterAnim : CharacterAnim
{
    [SerializeField] private Vector3 _direction;
    [SerializeField] private float _speed;

    protected override void Update()
    {
        if (Moving)
        {
            Transform.Translate(_direction * _speed * Time.DeltaTime, Space.Self);
        }
    }
}

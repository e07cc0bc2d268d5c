using LastPercent.Game.Players;
using LastPercent.Engine;
using LastPercent.Engine.Physics;

namespace LastPercent.Game.LevelObjects;

/// <summary>A hazard: the player object that touches it loses. Kinds that move derive from it.</summary>
public class Obstacle : Component, ICollisionEnterHandler
{
    public void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.GetComponent<IPlayer>() is { } player)
        {
            player.Lose();
        }
    }
}

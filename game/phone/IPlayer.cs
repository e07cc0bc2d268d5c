namespace LastPercent.Game.Players;

/// <summary>The object the player steers; hazards look for it on whatever they touch.</summary>
public interface IPlayer
{
    void Lose();
}

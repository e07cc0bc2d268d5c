using LastPercent.Game.Players;
using LastPercent.Engine;
using LastPercent.Engine.Audio;

namespace LastPercent.Game.Runner;

/// <summary>Rings the coin sound each time the runner phone stacks a coin.</summary>
public sealed partial class CoinStackSound : Component
{
    [SerializeField] private PhoneWithCoins _phone;
    [SerializeField] private AudioSource _audioSource;

    protected override void OnEnable() => _phone.CoinAdded += Ring;

    protected override void OnDisable() => _phone.CoinAdded -= Ring;

    private void Ring(int count) => _audioSource.Play();
}

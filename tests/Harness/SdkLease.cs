namespace LastPercent.Tests.Harness;

/// <summary>
/// The SDK layer is bound to one runtime per process (its facade and managers are static), so harnesses that bind it
/// take turns: a harness in another test waits for this one to be disposed, and a second live one in the same test
/// is refused at once rather than left waiting for itself.
/// </summary>
internal sealed class SdkLease : IDisposable
{
    private static readonly TimeSpan _wait = TimeSpan.FromMinutes(2);
    private static readonly SemaphoreSlim _turn = new(1, 1);
    private static readonly AsyncLocal<SdkLease?> _heldHere = new();

    private bool _released;

    private SdkLease()
    {
    }

    public static SdkLease Take()
    {
        if (_heldHere.Value is { _released: false })
        {
            throw new HarnessFailureException(
                "A harness bound to the SDK is still alive in this test: dispose it before booting another (the SDK serves one runtime at a time).");
        }

        if (!_turn.Wait(_wait))
        {
            throw new HarnessFailureException(
                $"Waited {_wait.TotalSeconds:0} s for another test's harness to release the SDK; a harness was probably not disposed (use `using var game = GameHarness.Boot(...)`).");
        }

        var lease = new SdkLease();
        _heldHere.Value = lease;
        return lease;
    }

    public void Dispose()
    {
        if (_released)
        {
            return;
        }

        _released = true;
        _turn.Release();
    }
}

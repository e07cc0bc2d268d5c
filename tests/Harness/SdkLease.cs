namespace LastPercent.Tests.Harness;

/// <summary>
/// The SDK layer is bound to one runtime per process (its facade and managers are static), so tests whose harnesses
/// bind it take turns: a harness in another test waits until every SDK-bound harness of this test is disposed. Within
/// one test a later harness takes the SDK over (binding it resets it), as a game that starts again would.
/// </summary>
internal sealed class SdkLease : IDisposable
{
    private static readonly TimeSpan _wait = TimeSpan.FromMinutes(2);
    private static readonly SemaphoreSlim _turn = new(1, 1);
    private static readonly AsyncLocal<Turn?> _turnHere = new();

    private readonly Turn _heldTurn;
    private bool _released;

    private SdkLease(Turn turn)
    {
        _heldTurn = turn;
        turn.Holders++;
    }

    public static SdkLease Take()
    {
        if (_turnHere.Value is { Holders: > 0 } current)
        {
            return new SdkLease(current);
        }

        if (!_turn.Wait(_wait))
        {
            throw new HarnessFailureException(
                $"Waited {_wait.TotalSeconds:0} s for another test's harness to release the SDK; a harness was probably not disposed (use `using var game = GameHarness.Boot(...)`).");
        }

        var turn = new Turn();
        _turnHere.Value = turn;
        return new SdkLease(turn);
    }

    public void Dispose()
    {
        if (_released)
        {
            return;
        }

        _released = true;
        if (--_heldTurn.Holders == 0)
        {
            _turn.Release();
        }
    }

    /// <summary>One test's hold on the SDK, shared by the harnesses it boots.</summary>
    private sealed class Turn
    {
        public int Holders { get; set; }
    }
}

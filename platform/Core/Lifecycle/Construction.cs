/*
 * Carries the scope that its disposal closes, so that a using block marks where the new objects
 * wake.
 */
namespace LastPercent.Engine;

/// <summary>Ends a construction scope when disposed; see <see cref="Runtime.BeginConstruction"/>.</summary>
public readonly struct Construction : IDisposable
{
    private readonly LifecycleManager? _lifecycle;
    private readonly ConstructionScope? _scope;

    internal Construction(LifecycleManager lifecycle, ConstructionScope scope)
    {
        _lifecycle = lifecycle;
        _scope = scope;
    }

    public void Dispose()
    {
        // A default value, handed out for a nested block, has neither field and ends nothing.
        if (_lifecycle is not null && _scope is not null)
        {
            _lifecycle.EndConstruction(_scope);
        }
    }
}

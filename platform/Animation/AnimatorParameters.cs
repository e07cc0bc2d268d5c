using LastPercent.Engine.Diagnostics;

namespace LastPercent.Engine.Animation;

/// <summary>
/// The parameter values of one animator. With a controller the names are those it declares; an animator
/// without one keeps whatever code sets, so that code driving it works before (or without) a controller.
/// </summary>
internal sealed class AnimatorParameters
{
    private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);
    private readonly List<AnimatorParameter> _parameters = [];
    private double[] _values = new double[8];

    public bool IsOpen { get; private set; } = true;

    public int Count => _parameters.Count;

    public double this[int index]
    {
        get => _values[index];
        set => _values[index] = value;
    }

    public bool TryFind(string name, out int index, out AnimatorParameterType type)
    {
        if (_index.TryGetValue(name, out index))
        {
            type = _parameters[index].Type;
            return true;
        }

        type = default;
        return false;
    }

    public int AddLoose(string name, AnimatorParameterType type)
    {
        if (!IsOpen)
        {
            throw new InvalidOperationException("Parameters come from the controller.");
        }

        return Add(new AnimatorParameter(name, type));
    }

    /// <summary>
    /// Takes the controller's parameters at their defaults. Values set while the animator had no controller carry
    /// over (one the controller does not declare is an error line and is dropped); a replaced controller's values do not.
    /// </summary>
    public void UseController(AnimatorController controller, string owner, Logger log)
    {
        if (IsOpen)
        {
            ReportUndeclared(controller, owner, log);
        }

        var kept = new Dictionary<(string, AnimatorParameterType), double>();
        for (var i = 0; IsOpen && i < _parameters.Count; i++)
        {
            kept[(_parameters[i].Name, _parameters[i].Type)] = _values[i];
        }

        _index.Clear();
        _parameters.Clear();
        foreach (var parameter in controller.Parameters)
        {
            var index = Add(parameter);
            if (kept.TryGetValue((parameter.Name, parameter.Type), out var value))
            {
                _values[index] = value;
            }
        }

        IsOpen = false;
    }

    /// <summary>Back to an open table with no parameters (the controller was removed).</summary>
    public void Clear()
    {
        _index.Clear();
        _parameters.Clear();
        IsOpen = true;
    }

    public void ResetToDefaults()
    {
        for (var i = 0; i < _parameters.Count; i++)
        {
            _values[i] = _parameters[i].DefaultValue;
        }
    }

    private void ReportUndeclared(AnimatorController controller, string owner, Logger log)
    {
        foreach (var loose in _parameters)
        {
            var declared = false;
            foreach (var parameter in controller.Parameters)
            {
                declared |= parameter.Name == loose.Name && parameter.Type == loose.Type;
            }

            if (!declared)
            {
                log.Error($"[Animator] The animator of '{owner}' was given the {loose.Type} parameter '{loose.Name}', which controller '{controller.Name}' does not declare; the value is dropped.");
            }
        }
    }

    private int Add(AnimatorParameter parameter)
    {
        var index = _parameters.Count;
        if (index == _values.Length)
        {
            Array.Resize(ref _values, index * 2);
        }

        _parameters.Add(parameter);
        _index.Add(parameter.Name, index);
        _values[index] = parameter.DefaultValue;
        return index;
    }
}

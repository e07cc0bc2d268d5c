namespace LastPercent.Engine.UI;

/// <summary>
/// A listener wired as data: a component and the name of one of its public parameterless operations. Copies of a
/// template call their own copy of the component.
/// </summary>
[Serializable]
internal sealed partial class PersistentCall
{
    [SerializeField]
    private readonly Component? _target;
    [SerializeField]
    private readonly string _methodName = string.Empty;

    [NonSerialized]
    private Action<Component>? _bound;

    public PersistentCall()
    {
    }

    public PersistentCall(Component target, string methodName)
    {
        _target = target;
        _methodName = methodName;
    }

    public Component? Target => _target;

    public string MethodName => _methodName;

    public void Invoke()
    {
        if (_target is null || _target.IsDestroyed)
        {
            return;
        }

        _bound ??= _target.Runtime.Methods.Bind(_target.GetType(), _methodName);
        _bound(_target);
    }
}

namespace Module.GeneralSDK;

/// <summary>
/// Marks a settings field that settings tooling shows as a button: pressing it calls the parameterless operation
/// <see cref="MethodName"/> of the same object (see <see cref="InspectorButtons"/>). The field's own value is unused.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class ButtonAttribute : Attribute
{
    public ButtonAttribute(string methodName, string buttonText)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(methodName);
        MethodName = methodName;
        ButtonText = buttonText ?? string.Empty;
    }

    /// <summary>The operation the button calls.</summary>
    public string MethodName { get; }

    /// <summary>The button's label; empty means the tooling labels it by the method.</summary>
    public string ButtonText { get; }
}

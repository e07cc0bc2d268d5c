using System.Reflection;

namespace Module.GeneralSDK;

/// <summary>Finds and presses the <see cref="ButtonAttribute"/> buttons of a settings object, as settings tooling does.</summary>
public static class InspectorButtons
{
    private const BindingFlags MEMBERS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The button fields of <paramref name="settingsType"/> and its bases, with their attributes.</summary>
    public static IReadOnlyList<(FieldInfo Field, ButtonAttribute Button)> Of(Type settingsType)
    {
        ArgumentNullException.ThrowIfNull(settingsType);
        var buttons = new List<(FieldInfo, ButtonAttribute)>();
        for (var type = settingsType; type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(MEMBERS | BindingFlags.DeclaredOnly))
            {
                if (field.GetCustomAttribute<ButtonAttribute>() is { } button)
                {
                    buttons.Add((field, button));
                }
            }
        }

        return buttons;
    }

    /// <summary>Presses the button drawn for the field <paramref name="fieldName"/>: calls its operation on <paramref name="settings"/>.</summary>
    /// <exception cref="MissingMemberException">No such button field, or its operation is not a parameterless method of the object.</exception>
    public static void Press(object settings, string fieldName)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var type = settings.GetType();
        foreach (var (field, button) in Of(type))
        {
            if (field.Name != fieldName)
            {
                continue;
            }

            var method = FindMethod(type, button.MethodName)
                ?? throw new MissingMemberException(
                    $"The button '{fieldName}' of {type.Name} calls '{button.MethodName}', which is not a parameterless method of it.");
            method.Invoke(settings, null);
            return;
        }

        throw new MissingMemberException($"{type.Name} has no button field '{fieldName}'.");
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        for (var current = type; current is not null; current = current.BaseType)
        {
            var method = current.GetMethod(name, MEMBERS | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method is not null)
            {
                return method;
            }
        }

        return null;
    }
}

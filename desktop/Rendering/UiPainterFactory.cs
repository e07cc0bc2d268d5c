/*
 * Chooses the UI painter by reflection, so a painter is found by where it is declared and needs no
 * registration. Create collects the concrete IUiPainter classes of this assembly in one namespace:
 * none gives a NullUiPainter and a warning, one is constructed, and several throw.
 */
namespace LastPercent.Desktop.Rendering;

/// <summary>
/// Finds the program's UI drawing (see <see cref="IUiPainter"/>) and makes it; without one, the UI is not drawn and
/// the log says so once.
/// </summary>
public static class UiPainterFactory
{
    /// <summary>
    /// Compared for equality, so a painter in a nested namespace is not found. Moving the painter
    /// without changing this string leaves the UI undrawn.
    /// </summary>
    public const string PAINTER_NAMESPACE = "LastPercent.Desktop.UiDrawing";

    public static IUiPainter Create(UiPaintServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        var painters = new List<Type>();
        foreach (var type in typeof(UiPainterFactory).Assembly.GetTypes())
        {
            if (type is { IsClass: true, IsAbstract: false } && type.Namespace == PAINTER_NAMESPACE && typeof(IUiPainter).IsAssignableFrom(type))
            {
                painters.Add(type);
            }
        }

        if (painters.Count == 0)
        {
            services.Log.Warning("[Renderer] This build has no UI drawing; the 3D scene is drawn without its UI.");
            return new NullUiPainter();
        }

        if (painters.Count > 1)
        {
            throw new InvalidOperationException(
                $"More than one UI painter in {PAINTER_NAMESPACE}: {string.Join(", ", painters.ConvertAll(t => t.Name))}; keep one.");
        }

        var painter = painters[0];
        // The constructor taking the services wins when both exist. GetConstructor finds public
        // ones only, and an exception thrown inside arrives wrapped in a
        // TargetInvocationException.
        if (painter.GetConstructor([typeof(UiPaintServices)]) is { } withServices)
        {
            return (IUiPainter)withServices.Invoke([services]);
        }

        if (painter.GetConstructor(Type.EmptyTypes) is { } parameterless)
        {
            return (IUiPainter)parameterless.Invoke(null);
        }

        throw new InvalidOperationException($"The UI painter {painter.FullName} needs a public constructor taking {nameof(UiPaintServices)} or none.");
    }
}

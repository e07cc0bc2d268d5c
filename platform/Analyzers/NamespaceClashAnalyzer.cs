using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace LastPercent.Analyzers;

/// <summary>
/// A type and a namespace of the same name under one root break simple names: code in a namespace whose parent holds
/// the namespace <c>X.Phone</c> finds that namespace, not the type <c>Phone</c> its usings bring in, so <c>Phone</c>
/// has to be written out in full. The check covers this project's namespaces and types and those of the projects it
/// references under the same roots, and reports on this project's side.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class NamespaceClashAnalyzer : DiagnosticAnalyzer
{
    private static readonly DiagnosticDescriptor _namespaceNamesAType = new(
        "LP0003",
        "A namespace has the name of a type",
        "The namespace '{0}' has the name of the type '{1}'; code under '{2}' that names the type would find the namespace. Rename the namespace.",
        "Naming",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        customTags: WellKnownDiagnosticTags.CompilationEnd);

    private static readonly DiagnosticDescriptor _typeNamesANamespace = new(
        "LP0004",
        "A type has the name of a namespace",
        "The type '{0}' has the name of the namespace '{1}'; code under '{2}' that names the type would find the namespace. Rename the namespace.",
        "Naming",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        customTags: WellKnownDiagnosticTags.CompilationEnd);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics { get; } =
        ImmutableArray.Create(_namespaceNamesAType, _typeNamesANamespace);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationAction(Analyze);
    }

    private static void Analyze(CompilationAnalysisContext context)
    {
        var compilation = context.Compilation;
        foreach (var sourceRoot in compilation.Assembly.GlobalNamespace.GetNamespaceMembers().Where(HasTypes))
        {
            // The same root as seen through the references as well.
            var root = compilation.GlobalNamespace.GetNamespaceMembers().First(n => n.Name == sourceRoot.Name);
            var namespaces = new Dictionary<string, INamespaceSymbol>();
            var types = new Dictionary<string, INamedTypeSymbol>();
            Collect(root, namespaces, types);
            Report(context, sourceRoot, sourceRoot, namespaces, types);
        }
    }

    private static void Report(
        CompilationAnalysisContext context,
        INamespaceSymbol root,
        INamespaceSymbol sourceNamespace,
        Dictionary<string, INamespaceSymbol> namespaces,
        Dictionary<string, INamedTypeSymbol> types)
    {
        if (types.TryGetValue(sourceNamespace.Name, out var type) && FirstSourceLocation(sourceNamespace) is { } namespaceLocation)
        {
            context.ReportDiagnostic(Diagnostic.Create(
                _namespaceNamesAType, namespaceLocation, sourceNamespace.ToDisplayString(), type.ToDisplayString(), root.Name));
        }

        foreach (var sourceType in sourceNamespace.GetTypeMembers())
        {
            // A namespace declared here is reported above, once.
            if (namespaces.TryGetValue(sourceType.Name, out var clash) && FirstSourceLocation(clash) is null
                && FirstSourceLocation(sourceType) is { } typeLocation)
            {
                context.ReportDiagnostic(Diagnostic.Create(
                    _typeNamesANamespace, typeLocation, sourceType.ToDisplayString(), clash.ToDisplayString(), root.Name));
            }
        }

        foreach (var child in sourceNamespace.GetNamespaceMembers())
        {
            Report(context, root, child, namespaces, types);
        }
    }

    private static void Collect(INamespaceSymbol ns, Dictionary<string, INamespaceSymbol> namespaces, Dictionary<string, INamedTypeSymbol> types)
    {
        foreach (var type in ns.GetTypeMembers())
        {
            if (!types.ContainsKey(type.Name))
            {
                types.Add(type.Name, type);
            }
        }

        foreach (var child in ns.GetNamespaceMembers())
        {
            if (!namespaces.ContainsKey(child.Name))
            {
                namespaces.Add(child.Name, child);
            }

            Collect(child, namespaces, types);
        }
    }

    private static bool HasTypes(INamespaceSymbol ns) =>
        ns.GetTypeMembers().Length > 0 || ns.GetNamespaceMembers().Any(HasTypes);

    private static Location? FirstSourceLocation(ISymbol symbol) => symbol.Locations.FirstOrDefault(l => l.IsInSource);
}

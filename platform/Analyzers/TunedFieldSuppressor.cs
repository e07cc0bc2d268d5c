/*
 * Silences compiler and IDE warnings on fields marked with the serialize attribute, and naming
 * warnings on methods marked as animation events. For each reported diagnostic, ReportSuppressions
 * picks the descriptor by warning id, finds the declared symbol at the location and suppresses
 * only if its kind and attribute both fit. FieldNamedIn supplies the field when the location does
 * not lead to one.
 */
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace LastPercent.Analyzers;

/// <summary>
/// Tuned fields are written by scene data through the generated Tune method, and animation callbacks are named
/// by scene data: the warnings that assume otherwise are suppressed on marked members only.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class TunedFieldSuppressor : DiagnosticSuppressor
{
    private static readonly SuppressionDescriptor _neverAssigned = Field("LPS0649", "CS0649");
    private static readonly SuppressionDescriptor _notInitialised = Field("LPS8618", "CS8618");
    private static readonly SuppressionDescriptor _makeReadonly = Field("LPS0044", "IDE0044");
    private static readonly SuppressionDescriptor _unused = Field("LPS0051", "IDE0051");
    private static readonly SuppressionDescriptor _unusedValue = Field("LPS0052", "IDE0052");
    private static readonly SuppressionDescriptor _neverUsed = Field("LPS0169", "CS0169");
    private static readonly SuppressionDescriptor _assignedNeverRead = Field("LPS0414", "CS0414");

    private static readonly SuppressionDescriptor _lowerCaseCallback = new(
        "LPS1006", "IDE1006", "Animation callbacks keep the lower-case names that scene data calls them by.");

    public override ImmutableArray<SuppressionDescriptor> SupportedSuppressions { get; } = ImmutableArray.Create(
        _neverAssigned, _notInitialised, _makeReadonly, _unused, _unusedValue, _neverUsed, _assignedNeverRead, _lowerCaseCallback);

    public override void ReportSuppressions(SuppressionAnalysisContext context)
    {
        foreach (var diagnostic in context.ReportedDiagnostics)
        {
            // Matching by id works because each suppressed id occurs in one descriptor only; a
            // second entry for the same id would never be picked.
            var descriptor = SupportedSuppressions.FirstOrDefault(s => s.SuppressedDiagnosticId == diagnostic.Id);
            if (descriptor is null)
            {
                continue;
            }

            // A diagnostic without a source tree has no declaration to look up, so it stays
            // reported.
            var tree = diagnostic.Location.SourceTree;
            if (tree is null)
            {
                continue;
            }

            var model = context.GetSemanticModel(tree);
            var node = tree.GetRoot(context.CancellationToken).FindNode(diagnostic.Location.SourceSpan);
            var symbol = model.GetDeclaredSymbol(node, context.CancellationToken);
            if (descriptor == _notInitialised && symbol is not IFieldSymbol)
            {
                // CS8618 on a constructor names the field in its message, not its location.
                symbol = FieldNamedIn(diagnostic, model, node);
            }

            var wanted = descriptor == _lowerCaseCallback ? TunedFieldNames.ANIMATION_EVENT : TunedFieldNames.SERIALIZE_FIELD;
            var matches = descriptor == _lowerCaseCallback ? symbol is IMethodSymbol : symbol is IFieldSymbol;
            // The kind test runs first and also rules out a null symbol, which is what makes the
            // null-forgiving access valid.
            if (matches && symbol!.GetAttributes().Any(a => a.AttributeClass?.ToDisplayString() == wanted))
            {
                context.ReportSuppression(Suppression.Create(descriptor, diagnostic));
            }
        }
    }

    private static ISymbol? FieldNamedIn(Diagnostic diagnostic, SemanticModel model, SyntaxNode node)
    {
        // The enclosing symbol may be the type itself or a member such as a constructor; either
        // way this ends at the type whose fields are searched.
        var type = model.GetEnclosingSymbol(node.SpanStart) as INamedTypeSymbol ?? (model.GetEnclosingSymbol(node.SpanStart)?.ContainingType);
        if (type is null)
        {
            return null;
        }

        var message = diagnostic.GetMessage(System.Globalization.CultureInfo.InvariantCulture);
        // The quotes force a whole-name match: a message naming '_speedOfRotation' does not match
        // a field _speed. No match gives null, and the warning stays.
        return type.GetMembers().OfType<IFieldSymbol>().FirstOrDefault(f => message.Contains("'" + f.Name + "'"));
    }

    /// <summary>
    /// Shares one justification among the field descriptors; the first id names the suppression,
    /// the second the warning it silences.
    /// </summary>
    private static SuppressionDescriptor Field(string id, string suppressed) =>
        new(id, suppressed, "Tuned fields are set by scene data through the generated Tune method.");
}

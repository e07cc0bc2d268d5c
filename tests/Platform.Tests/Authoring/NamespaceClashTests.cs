using LastPercent.Analyzers;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace LastPercent.Engine.Tests.Authoring;

public sealed class NamespaceClashTests
{
    private const string LIBRARY = """
        namespace Studio.Engine.Physics { public class Rigidbody { } }
        namespace Studio.Engine { public class Runtime { } }
        """;

    public static TheoryData<string, string> Cases => new()
    {
        // A namespace of this project named like a type of this project.
        { "namespace Studio.Game.Phone { public class Phone { } }", "LP0003 Phone" },
        // A type of this project named like a namespace of a referenced one: the game's Physics finds the engine's namespace.
        { "namespace Studio.Game.Players { public class Physics { } }", "LP0004 Physics" },
        // A namespace of this project named like a type of a referenced one.
        { "namespace Studio.Game.Runtime { public class Clock { } }", "LP0003 Runtime" },
        // Distinct names, and a clash under another root (none of the project's) is not this project's business.
        { "namespace Studio.Game.Players { public class Phone { } } namespace Other { public class Physics { } }", string.Empty },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task ANamespaceAndATypeOfOneNameUnderOneRootAreAnError(string source, string expected)
    {
        var library = Compile("Library", LIBRARY);
        using var image = new MemoryStream();
        Assert.True(library.Emit(image).Success);
        var game = Compile("Game", source, MetadataReference.CreateFromImage(image.ToArray()));
        Assert.Empty(game.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error));

        var analysed = game.WithAnalyzers([new NamespaceClashAnalyzer()]);
        var found = await analysed.GetAnalyzerDiagnosticsAsync();

        Assert.Equal(expected, string.Join(", ", found.Select(Describe)));
    }

    private static string Describe(Diagnostic diagnostic) =>
        $"{diagnostic.Id} {diagnostic.Location.SourceTree!.GetText().ToString(diagnostic.Location.SourceSpan)}";

    private static CSharpCompilation Compile(string name, string source, params MetadataReference[] references) =>
        CSharpCompilation.Create(
            name,
            [CSharpSyntaxTree.ParseText(source)],
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location), .. references],
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
}

using System.Reflection;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Client.Tests.Architecture;

/// <summary>
/// Which of the client's types name a constant (a <c>const</c> field or an enum member) of another of
/// its types, read from the source: the compiler copies a constant's value into its caller, so the
/// compiled code never names the type that owns it and <see cref="TypeReferences"/> cannot see the arrow.
/// </summary>
internal static class ConstantReferences
{
    // What the SDK's implicit usings add to every file of the client project.
    const string ImplicitUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Threading;
        global using System.Threading.Tasks;
        """;

    /// <summary>(from, to) full names of the outermost types, as <see cref="TypeReferences"/> names them,
    /// and what did not bind, which must be nothing for the answer to be whole.</summary>
    public static (IReadOnlySet<(string From, string To)> Edges, IReadOnlyList<string> Errors) In(Assembly client, string sourceFolder)
    {
        var options = CSharpParseOptions.Default.WithLanguageVersion(LanguageVersion.Preview).WithPreprocessorSymbols("RELEASE");
        var trees = Directory.EnumerateFiles(sourceFolder, "*.cs", SearchOption.AllDirectories)
            .Where(p => !IsBuildOutput(sourceFolder, p))
            .Order(StringComparer.Ordinal)
            .Select(p => CSharpSyntaxTree.ParseText(File.ReadAllText(p), options, p))
            .Append(CSharpSyntaxTree.ParseText(ImplicitUsings, options, "ImplicitUsings.cs"))
            .ToList();
        var compilation = CSharpCompilation.Create(client.GetName().Name, trees, MetadataOf(client),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true, nullableContextOptions: NullableContextOptions.Enable));
        CSharpGeneratorDriver.Create(FrameworkGenerators(), parseOptions: options)
            .RunGeneratorsAndUpdateCompilation(compilation, out var generated, out _);
        compilation = (CSharpCompilation)generated;

        var constantNames = trees.SelectMany(t => t.GetRoot().DescendantNodes()).SelectMany(n => n switch
        {
            FieldDeclarationSyntax f when f.Modifiers.Any(SyntaxKind.ConstKeyword) => f.Declaration.Variables.Select(v => v.Identifier.ValueText),
            EnumMemberDeclarationSyntax e => [e.Identifier.ValueText],
            _ => [],
        }).ToHashSet(StringComparer.Ordinal);

        // Binding the bodies is the slow part; the files bind independently of each other.
        var found = trees.AsParallel().SelectMany(tree => ConstantsNamedIn(tree, compilation.GetSemanticModel(tree), constantNames)).ToList();
        var edges = found.Where(f => f.Unbound is null).Select(f => (f.From, f.To)).ToHashSet();
        // The signatures must bind, and so must every name the reading looked at.
        var errors = compilation.GetDeclarationDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).Select(d => d.ToString())
            .Concat(found.Select(f => f.Unbound).OfType<string>()).ToList();
        return (edges, errors);
    }

    static IEnumerable<(string From, string To, string? Unbound)> ConstantsNamedIn(SyntaxTree tree, SemanticModel model, HashSet<string> constantNames)
    {
        var root = tree.GetRoot();
        // Another type's constant is named through its type (T.Name) or, bare, through a using static;
        // a bare name otherwise is the type's own, an outer type's or a base type's, which the compiled
        // code names already.
        bool bareToo = root.DescendantNodes().OfType<UsingDirectiveSyntax>().Any(u => u.StaticKeyword != default);
        foreach (var name in root.DescendantNodes().OfType<IdentifierNameSyntax>())
        {
            if (!constantNames.Contains(name.Identifier.ValueText)
                || !bareToo && !(name.Parent is MemberAccessExpressionSyntax access && access.Name == name))
                continue;
            var bound = model.GetSymbolInfo(name);
            if (bound.Symbol is null && bound.CandidateSymbols.IsEmpty)
            {
                yield return ("", "", name.GetLocation() + ": " + name + " binds to nothing");
                continue;
            }
            if (bound.Symbol is not IFieldSymbol { IsConst: true } field
                || !field.Locations.Any(l => l.IsInSource)
                || model.GetEnclosingSymbol(name.SpanStart) is not { } user
                || Outermost(user) is not { } from)
                continue;
            var to = Outermost(field)!;
            if (!SymbolEqualityComparer.Default.Equals(from, to))
                yield return (FullName(from), FullName(to), null);
        }
    }

    static bool IsBuildOutput(string root, string path)
    {
        var first = Path.GetRelativePath(root, path).Split(Path.DirectorySeparatorChar)[0];
        return first is "bin" or "obj";
    }

    // The framework and every assembly the client was built against, so that the source binds as it did.
    static IEnumerable<MetadataReference> MetadataOf(Assembly client)
    {
        var framework = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        return Directory.EnumerateFiles(framework, "*.dll")
            .Where(IsManaged)
            .Concat(client.GetReferencedAssemblies().Select(a => Assembly.Load(a).Location)
                .Where(p => Path.GetDirectoryName(p) != framework))
            .Distinct()
            .Select(p => MetadataReference.CreateFromFile(p));
    }

    // The framework's source generators (JSON contexts, regular expressions, native imports) write the
    // other halves of the client's partial types, as they do in the build.
    static IEnumerable<ISourceGenerator> FrameworkGenerators()
    {
        var runtime = new DirectoryInfo(Path.GetDirectoryName(typeof(object).Assembly.Location)!);
        var dotnet = runtime.Parent!.Parent!.Parent!.FullName;
        var folder = Path.Combine(dotnet, "packs", "Microsoft.NETCore.App.Ref", runtime.Name, "analyzers", "dotnet", "cs");
        var loader = new GeneratorLoader();
        return Directory.EnumerateFiles(folder, "*.dll")
            .SelectMany(p => new AnalyzerFileReference(p, loader).GetGenerators(LanguageNames.CSharp));
    }

    sealed class GeneratorLoader : IAnalyzerAssemblyLoader
    {
        public void AddDependencyLocation(string fullPath) { }

        public Assembly LoadFromPath(string fullPath) => Assembly.LoadFrom(fullPath);
    }

    static bool IsManaged(string path)
    {
        try { AssemblyName.GetAssemblyName(path); return true; }
        catch (BadImageFormatException) { return false; }
    }

    static INamedTypeSymbol? Outermost(ISymbol symbol)
    {
        var type = symbol as INamedTypeSymbol ?? symbol.ContainingType;
        while (type?.ContainingType is { } outer)
            type = outer;
        return type;
    }

    static string FullName(INamedTypeSymbol type) => type.ContainingNamespace.IsGlobalNamespace
        ? type.MetadataName
        : type.ContainingNamespace.ToDisplayString() + "." + type.MetadataName;
}

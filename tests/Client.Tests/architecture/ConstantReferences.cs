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
    /// <summary>(from, to) full names of the outermost types, as <see cref="TypeReferences"/> names them,
    /// and what did not bind, which must be nothing for the answer to be whole.</summary>
    public static (IReadOnlySet<(string From, string To)> Edges, IReadOnlyList<string> Errors) In(ClientSource source)
    {
        var (trees, compilation) = (source.Trees, source.Compilation);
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
        var errors = source.DeclarationErrors.Concat(found.Select(f => f.Unbound).OfType<string>()).ToList();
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

    internal static INamedTypeSymbol? Outermost(ISymbol symbol)
    {
        var type = symbol as INamedTypeSymbol ?? symbol.ContainingType;
        while (type?.ContainingType is { } outer)
            type = outer;
        return type;
    }

    internal static string FullName(INamedTypeSymbol type) => type.ContainingNamespace.IsGlobalNamespace
        ? type.MetadataName
        : type.ContainingNamespace.ToDisplayString() + "." + type.MetadataName;
}

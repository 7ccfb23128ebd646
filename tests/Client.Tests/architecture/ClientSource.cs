using System.Reflection;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Client.Tests.Architecture;

/// <summary>
/// The client's source bound as the build binds it, for the readings the compiled assembly cannot
/// answer (copied constants, where a channel's key travels). Built once per test run.
/// </summary>
internal sealed class ClientSource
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

    static readonly Lazy<ClientSource> Shared = new(() => new ClientSource(typeof(ClientStartup).Assembly, Path.Combine(
        Sandbox.Login.ClientLauncher.FindRoot() ?? throw new DirectoryNotFoundException("The repository root was not found."), "src", "Client")));

    public static ClientSource Current => Shared.Value;

    public IReadOnlyList<SyntaxTree> Trees { get; }
    public CSharpCompilation Compilation { get; }

    /// <summary>Errors in the signatures, which would leave names unbound.</summary>
    public IReadOnlyList<string> DeclarationErrors { get; }

    static readonly CSharpParseOptions Options = CSharpParseOptions.Default.WithLanguageVersion(LanguageVersion.Preview).WithPreprocessorSymbols("RELEASE");

    ClientSource(Assembly client, string sourceFolder) : this(client.GetName().Name!, client, Directory
        .EnumerateFiles(sourceFolder, "*.cs", SearchOption.AllDirectories)
        .Where(p => !IsBuildOutput(sourceFolder, p))
        .Order(StringComparer.Ordinal)
        .Select(p => CSharpSyntaxTree.ParseText(File.ReadAllText(p), Options, p)))
    {
    }

    ClientSource(string name, Assembly references, IEnumerable<SyntaxTree> files)
    {
        var trees = files.Append(CSharpSyntaxTree.ParseText(ImplicitUsings, Options, "ImplicitUsings.cs")).ToList();
        var compilation = CSharpCompilation.Create(name, trees, MetadataOf(references),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true, nullableContextOptions: NullableContextOptions.Enable));
        CSharpGeneratorDriver.Create(FrameworkGenerators(), parseOptions: Options)
            .RunGeneratorsAndUpdateCompilation(compilation, out var generated, out _);
        Trees = trees;
        Compilation = (CSharpCompilation)generated;
        DeclarationErrors = Compilation.GetDeclarationDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).Select(d => d.ToString()).ToList();
    }

    /// <summary>A few files of code, bound against what the client is bound against, for testing a reading.</summary>
    public static ClientSource Of(params string[] files) =>
        new("Sample", typeof(ClientStartup).Assembly, files.Select((code, i) => CSharpSyntaxTree.ParseText(code, Options, "Sample" + i + ".cs")));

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
}

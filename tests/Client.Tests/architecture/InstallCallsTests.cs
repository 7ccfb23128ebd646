using System.Text.RegularExpressions;

namespace Client.Tests.Architecture;

/// <summary>
/// A feature's install runs from the composition root only: anywhere else (a fixture, a demo, a
/// benchmark) it would install a second time, or a part of the client the root's checks never see.
/// </summary>
public sealed partial class InstallCallsTests
{
    [GeneratedRegex(@"\b(ClientStartup|\w+Feature|LoginInstall|DataBoot|ViewportRoutes|ObjectInteractable)\.Install\(")]
    private static partial Regex InstallCall();

    // Where an install may be called: the root's list, ClientScenes (the executable's entry), the
    // test entry point, and a feature installing its own parts.
    static readonly (string File, string Callee)[] Allowed =
    [
        ("src/Client/scenes/ClientScenes.cs", "ClientStartup"),
        ("tests/Client.Tests/TestClient.cs", "ClientStartup"),
        ("tests/Client.Tests/core/HookTests.cs", "ClientStartup"),
        ("src/Client/world/WorldFeature.cs", "ObjectInteractable"),
        ("src/Client/units/viewport/ViewportFeature.cs", "ViewportRoutes"),
        ("src/Client/login/LoginInstall.cs", "DataBoot"),
    ];

    // Benchmarks and bench programs start a client per process or per run through the root itself.
    static bool IsBenchmark(string file) => file.StartsWith("bench/", StringComparison.Ordinal);

    [Fact]
    public void Only_the_composition_root_installs_features()
    {
        var root = Sandbox.Login.ClientLauncher.FindRoot()!;
        var found = new List<string>();
        foreach (var folder in new[] { "src", "tests", "tools", "bench" })
            foreach (var path in Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            {
                var file = Path.GetRelativePath(root, path).Replace('\\', '/');
                if (file.Contains("/obj/") || file.Contains("/bin/") || file == "src/Client/ClientStartup.cs" || file.EndsWith("InstallCallsTests.cs"))
                    continue;
                foreach (Match call in InstallCall().Matches(File.ReadAllText(path)))
                {
                    var callee = call.Groups[1].Value;
                    if (Allowed.Contains((file, callee)) || (IsBenchmark(file) && callee == "ClientStartup"))
                        continue;
                    found.Add(file + ": " + call.Value);
                }
            }
        Assert.True(found.Count == 0, "installs outside the composition root:\n" + string.Join("\n", found));
    }
}

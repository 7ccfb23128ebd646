using System.Diagnostics;
using Client.Login;
using Engine.Platform;

namespace Client.Tests.Core;

/// <summary>Two real client processes on one set of store files, and processes killed in the middle of a write.</summary>
public sealed class StoreRaceTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "client-store-races", Guid.NewGuid().ToString("N"));

    public StoreRaceTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    static string RacerDll()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        for (var root = dir; root is not null; root = root.Parent)
            if (File.Exists(Path.Combine(root.FullName, "Client.sln")))
                return Path.Combine(root.FullName, "tests", "StoreRacer", "bin", dir.Parent!.Name, dir.Name, "StoreRacer.dll");
        throw new FileNotFoundException("The repository root was not found above the test folder.");
    }

    Process Start(string go, params string[] args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(RacerDll());
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["STORE_RACER_GO"] = go;
        var process = Process.Start(info)!;
        Assert.Equal("ready", process.StandardOutput.ReadLine());
        return process;
    }

    /// <summary>Starts the processes, lets them go at the same moment and waits for them to end.</summary>
    void RaceToTheEnd(params string[][] runs)
    {
        var go = Path.Combine(_folder, "go-" + Guid.NewGuid().ToString("N"));
        var processes = runs.Select(args => Start(go, args)).ToList();
        File.WriteAllText(go, "");
        foreach (var p in processes)
        {
            Assert.True(p.WaitForExit(TimeSpan.FromSeconds(30)), "a racer did not finish");
            Assert.True(p.ExitCode == 0, p.StandardError.ReadToEnd());
            p.Dispose();
        }
    }

    [Fact]
    public void Two_clients_starting_at_once_on_a_fresh_folder_keep_every_key_of_both_stores()
    {
        const int Keys = 25;
        var prefs = Path.Combine(_folder, Preferences.FileName);
        var secure = Path.Combine(_folder, "secure");
        RaceToTheEnd(
            ["prefs", prefs, "first", $"{Keys}"], ["prefs", prefs, "second", $"{Keys}"],
            ["secure", secure, "first", $"{Keys}"], ["secure", secure, "second", $"{Keys}"]);

        var readPrefs = new Preferences(prefs);
        var readSecure = new SecureStore(secure);
        for (int i = 0; i < Keys; i++)
            foreach (var name in new[] { "first", "second" })
            {
                Assert.Equal(name, readPrefs.GetString($"{name}.{i}"));
                Assert.Equal(name, readSecure.Get($"{name}.{i}"));
            }
        Assert.Equal(2 * Keys, readPrefs.Count);
    }

    [Fact]
    public void A_client_killed_while_remembering_leaves_a_matching_pair_and_no_copy_behind()
    {
        for (int round = 0; round < 6; round++)
        {
            var go = Path.Combine(_folder, $"go-{round}");
            File.WriteAllText(go, "");
            using var racer = Start(go, "remember", _folder);
            // Kill it somewhere inside a later write; a different point each round.
            int target = 10 + round * 7;
            while (int.Parse(racer.StandardOutput.ReadLine()!) < target) { }
            racer.Kill();
            racer.WaitForExit();

            var store = new SecureStore(_folder);
            Client.Core.LocalStore.Use(new Preferences(Path.Combine(_folder, Preferences.FileName)), store);
            Assert.True(RememberedAccount.TryLoad(out var account, out var password));
            Assert.Equal(account["account".Length..], password["password".Length..]);
            Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
        }
    }
}

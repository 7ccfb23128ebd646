/*
 * Covers starting and stopping from the command line: the Sandbox's own start when a port is
 * taken, and the launcher that runs a client beside it. The port test calls both the inner start,
 * for the exception, and the whole program, for the exit code and printed message. The launcher
 * tests check the command it would run, then stop real bash processes to see how each one ends.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Sandbox;
using Sandbox.Login;

namespace Client.Tests.Net.Links;

public sealed class SandboxCommandTests
{
    [Theory]
    [InlineData("--http-port")]
    [InlineData("--connect-port")]
    [InlineData("--game-port")]
    public async Task A_taken_port_is_named_with_the_option_that_moves_it_and_the_exit_is_not_zero(string option)
    {
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var port = ((IPEndPoint)taken.LocalEndpoint).Port.ToString(CultureInfo.InvariantCulture);
        string[] free = ["--http-port", "0", "--connect-port", "0", "--game-port", "0"];
        // Replaces the value that follows the chosen option: for --connect-port, at index 2, the
        // element at index 3 becomes the taken port. The other two stay 0, so only one port can
        // clash.
        var args = free.Select((a, i) => i > 0 && free[i - 1] == option ? port : a).ToArray();

        var error = await Assert.ThrowsAsync<PortTakenException>(() => LoginSandbox.StartAsync(Program.ParseArguments(args), 1));
        Assert.Contains($"Port {port} ", error.Message);
        Assert.Contains(option, error.Message);

        // Its own writer, not the process's error stream, which tests running beside it write to.
        var captured = new StringWriter();
        Assert.Equal(Program.ExitPortTaken, await Program.Run(args, captured));
        Assert.Contains(option, captured.ToString());
        // A stack trace's lines begin this way; the user should get the message alone.
        Assert.DoesNotContain("   at ", captured.ToString());
    }

    [Fact]
    public void Launch_starts_the_client_built_with_the_Sandbox_without_a_second_build()
    {
        var dll = ClientLauncher.BuiltClient();
        Assert.NotNull(dll);
        // The launcher's own arguments come first and the caller's extra ones, here --silent, are
        // passed on after them.
        var info = ClientLauncher.StartInfo("/repo", "http://127.0.0.1:1", ["--silent"]);
        Assert.Equal("dotnet", info.FileName);
        Assert.Equal([dll!, "--sandbox", "http://127.0.0.1:1", "--silent"], info.ArgumentList);
    }

    // A stand-in client that quits with 0 when asked (SIGTERM), and one that does not listen (it sleeps on with
    // the signal ignored); each leaves a mark once its trap is set, so the stop never comes before it.
    [Theory]
    [InlineData("trap 'exit 0' TERM", "while :; do sleep 0.05; done", 0)]
    [InlineData("trap '' TERM", "exec sleep 600", 137)]
    public async Task Stopping_a_launch_asks_the_client_to_quit_and_kills_only_one_that_does_not(string trap, string run, int expected)
    {
        var ready = Path.Combine(Path.GetTempPath(), $"launch-ready-{Guid.NewGuid():N}");
        try
        {
            var info = new System.Diagnostics.ProcessStartInfo("bash") { UseShellExecute = false };
            info.ArgumentList.Add("-c");
            // The mark is made only after the trap is set. Bash runs a trap once its foreground
            // command ends, hence the short sleeps in the first case, which fit well within the
            // one-second grace. In the second, exec keeps the ignored signal and puts sleep in the
            // shell's place, so the kill hits it directly and gives 137, which is 128 plus signal
            // 9.
            info.ArgumentList.Add($"{trap}; touch '{ready}'; {run}");
            using var stop = new CancellationTokenSource();
            var client = ClientLauncher.RunAsync(info, stop.Token, TimeSpan.FromSeconds(1));
            var deadline = DateTime.UtcNow.AddSeconds(30);
            while (!File.Exists(ready) && DateTime.UtcNow < deadline)
                await Task.Delay(20);
            Assert.True(File.Exists(ready), "the stand-in client never started");
            stop.Cancel();
            Assert.Equal(expected, await client.WaitAsync(TimeSpan.FromSeconds(30)));
        }
        finally
        {
            // Does nothing if the mark was never made, so a failed start still reports its own
            // assertion.
            File.Delete(ready);
        }
    }
}

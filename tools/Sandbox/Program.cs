using System.Globalization;

namespace Sandbox;

/// <summary>
/// Runs the stand-in servers until Ctrl+C: <c>dotnet run --project tools/Sandbox [--http-port N]
/// [--connect-port N] [--game-port N]</c>. The ports default to those the built-in editions name for
/// loopback (0 picks a free one) and are printed at start.
/// </summary>
public static class Program
{
    public const ushort DefaultHttpPort = 44480;
    public const ushort DefaultConnectPort = 44407;
    public const ushort DefaultGamePort = 44410;

    public static async Task<int> Main(string[] args)
    {
        SandboxOptions options;
        try
        {
            options = ParseArguments(args);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }

        await using var host = await SandboxHost.StartAsync(options);
        Console.WriteLine($"Account service: {host.HttpUrl}/api/cs");
        Console.WriteLine($"Connect server:  127.0.0.1:{host.ConnectPort}");
        Console.WriteLine($"Game server:     127.0.0.1:{host.GamePort}");
        Console.WriteLine("Press Ctrl+C to stop.");

        var stop = new TaskCompletionSource();
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop.TrySetResult();
        };
        await stop.Task;
        return 0;
    }

    public static SandboxOptions ParseArguments(string[] args)
    {
        var options = new SandboxOptions
        {
            HttpPort = DefaultHttpPort,
            ConnectPort = DefaultConnectPort,
            GamePort = DefaultGamePort,
        };
        for (int i = 0; i < args.Length; i++)
        {
            if (i + 1 >= args.Length) throw new FormatException($"Option {args[i]} needs a port number.");
            var port = ParsePort(args[i], args[++i]);
            switch (args[i - 1])
            {
                case "--http-port": options.HttpPort = port; break;
                case "--connect-port": options.ConnectPort = port; break;
                case "--game-port": options.GamePort = port; break;
                default: throw new FormatException($"Unknown option {args[i - 1]}.");
            }
        }
        return options;
    }

    static ushort ParsePort(string option, string text) =>
        ushort.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var port)
            ? port
            : throw new FormatException($"Option {option} needs a port number from 0 to 65535, not '{text}'.");
}

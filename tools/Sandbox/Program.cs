using System.Globalization;
using Sandbox.Login;

namespace Sandbox;

/// <summary>
/// Runs the stand-in servers until Ctrl+C: <c>dotnet run --project tools/Sandbox [--http-port N]
/// [--connect-port N] [--game-port N] [--launch [client options...]]</c>. The ports default to those
/// the built-in editions name for loopback (0 picks a free one) and are printed at start. With
/// <c>--launch</c> the client starts in a window against the Sandbox (the options after it are the
/// client's), and the Sandbox stops when the client exits; stopping the Sandbox (Ctrl+C, SIGTERM) asks the
/// client to quit first, as a desktop would, and closes the servers once it has.
/// </summary>
public static class Program
{
    public const ushort DefaultHttpPort = 44480;
    public const ushort DefaultConnectPort = 44407;
    public const ushort DefaultGamePort = 44410;

    public const string LaunchOption = "--launch";
    /// <summary>The sample account's subscription under --subscribed: three days and a few minutes, to watch it count down.</summary>
    public const long SampleSubscriptionSeconds = 3 * 86400 + 5 * 60 + 3;

    /// <summary>The exit code when a port is already bound.</summary>
    public const int ExitPortTaken = 4;

    const string Usage = """
        Usage: dotnet run --project tools/Sandbox -- [--http-port N] [--connect-port N] [--game-port N] [--register-captcha] [--castle-siege] [--instanced-event N] [--subscribed] [--launch [client options...]]
          --http-port N     account service and content server (default 44480; 0 picks a free port)
          --connect-port N  connect server (default 44407)
          --game-port N     game server (default 44410)
          --register-captcha  registration asks for the security code first
          --castle-siege    a castle siege starts a minute after a guild member enters the world or a guild registers at the castellan
          --instanced-event N  the sample character enters instanced event N (0 reziv izazer, 1 ember pit, 2 reziv adodor, 3 simulacrum) soon after its world loads
          --subscribed      the sample account holds a running subscription (the Patron window counts it down)
          --launch ...      start the client in a window against the Sandbox; what follows goes to the client
          --export-models DIR  write the sample models as .glb files below DIR and stop
        """;

    public static Task<int> Main(string[] args) => Run(args, Console.Error);

    /// <summary>The command, with what it says of a wrong start written to <paramref name="error"/>.</summary>
    public static async Task<int> Run(string[] args, TextWriter error)
    {
        int launch = Array.IndexOf(args, LaunchOption);
        var own = launch < 0 ? args : args[..launch];
        const string RegisterCaptcha = "--register-captcha";
        bool registerCaptcha = own.Contains(RegisterCaptcha);
        const string CastleSiege = "--castle-siege";
        bool castleSiege = own.Contains(CastleSiege);
        const string Subscribed = "--subscribed";
        bool subscribed = own.Contains(Subscribed);
        own = own.Where(a => a != RegisterCaptcha && a != CastleSiege && a != Subscribed).ToArray();
        byte? instancedEvent = null;
        if (Array.IndexOf(own, World.Instanced.SandboxInstancedEvents.Option) is var eventAt and >= 0)
        {
            if (eventAt + 1 >= own.Length || !byte.TryParse(own[eventAt + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var id) || id > 3)
            {
                error.WriteLine($"{World.Instanced.SandboxInstancedEvents.Option} takes an event id from 0 to 3.");
                return 2;
            }
            instancedEvent = id;
            own = [.. own[..eventAt], .. own[(eventAt + 2)..]];
        }
        if (Array.IndexOf(own, Content.ModelExport.Option) is var export and >= 0 && export + 1 < own.Length)
        {
            Console.WriteLine($"{Content.ModelExport.Run(own[export + 1])} models written to {own[export + 1]}");
            return 0;
        }
        if (own.Contains("--help") || own.Contains("-h"))
        {
            Console.WriteLine(Usage);
            return 0;
        }
        SandboxOptions options;
        try
        {
            options = ParseArguments(own);
            options.ContentCache = Content.ContentCache.DefaultRoot();
        }
        catch (FormatException e)
        {
            error.WriteLine(e.Message);
            error.WriteLine(Usage);
            return 2;
        }

        using var stop = new CancellationTokenSource();
        using var signals = StopSignals.Register(stop);
        string? root = null;
        if (launch >= 0 && (root = ClientLauncher.FindRoot()) is null)
        {
            error.WriteLine("The client's project (src/Game) was not found above the current folder.");
            return 3;
        }
        // The client starts as soon as the servers listen: its first request (the account service) is
        // answered from then on, and it reaches the connect server only after its logo, long after
        // the world behind the servers is made.
        Task<int>? client = null;
        if (root is not null)
            options.Listening = host =>
            {
                Console.WriteLine("Starting the client; the Sandbox stops when it exits.");
                client = ClientLauncher.RunAsync(root, host.HttpUrl, args[(launch + 1)..], stop.Token);
            };

        LoginSandbox sandbox;
        try
        {
            sandbox = await LoginSandbox.StartAsync(options);
        }
        catch (PortTakenException e)
        {
            error.WriteLine(e.Message);
            return ExitPortTaken;
        }
        catch when (client is not null)
        {
            stop.Cancel();
            await client;
            throw;
        }
        await using var _ = sandbox;
        sandbox.Script.UseAccountRegisterCaptcha = registerCaptcha;
        if (subscribed) sandbox.Accounts.Find(AccountStore.SampleAccount)!.SubscriptionSeconds = SampleSubscriptionSeconds;
        sandbox.World.Party.StandInInviteDelaySeconds = World.Party.WorldParty.ArrivalInviteSeconds;
        sandbox.World.Requests.DuelChallengeDelaySeconds = World.Social.WorldRequests.ArrivalChallengeSeconds;
        sandbox.World.Trade.OfferDelaySeconds = World.Social.WorldTrade.ArrivalOfferSeconds;
        sandbox.World.Siege.Enabled = castleSiege;
        sandbox.World.Instanced.AutoStart = instancedEvent;
        var host = sandbox.Host;
        Console.WriteLine($"Account service: {host.HttpUrl}/api/cs");
        Console.WriteLine($"Connect server:  127.0.0.1:{host.ConnectPort}");
        Console.WriteLine($"Game server:     127.0.0.1:{host.GamePort}");
        Console.WriteLine($"Content:         {sandbox.Script.BundleBaseUrl}");
        Console.WriteLine($"Social login:    {sandbox.SocialPageUrl}");
        Console.WriteLine($"Sample account:  {AccountStore.SampleAccount} / {AccountStore.SamplePassword}");

        if (client is not null)
        {
            int code = await client;
            Console.WriteLine(stop.IsCancellationRequested
                ? $"The client quit as asked ({code}); stopping the Sandbox."
                : $"The client exited ({code}); stopping the Sandbox.");
            return code;
        }
        Console.WriteLine("Press Ctrl+C to stop.");
        try
        {
            await Task.Delay(Timeout.Infinite, stop.Token);
        }
        catch (OperationCanceledException)
        {
        }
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

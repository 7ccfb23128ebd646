/*
 * Runs an HTTP account service, a connect server and a game server together on loopback as one
 * unit with one lifetime. StartAsync creates all three around a shared clock, binds the two socket
 * servers and then the web server, and hands out the host only when all of them listen. A start
 * that fails partway goes through the same DisposeAsync that callers use, so ports already bound
 * are released. The stopping token reaches the account service, and DisposeAsync cancels it before
 * it shuts the servers down.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Sandbox.Account;
using Sandbox.Connect;
using Sandbox.Game;
using Microsoft.Extensions.Hosting;

namespace Sandbox;

/// <summary>
/// The local stand-in servers, all on loopback: the account service (HTTP), the connect server and the
/// game server (the client's own frames and scrambler). Tests start it in-process on free ports;
/// <see cref="DisposeAsync"/> stops everything it started.
/// </summary>
public sealed class SandboxHost : IAsyncDisposable
{
    readonly WebApplication _web;
    readonly CancellationTokenSource _stopping;

    SandboxHost(WebApplication web, CancellationTokenSource stopping, SandboxClock clock, AccountService account, ConnectServer connect,
        GameServer game)
    {
        _web = web;
        _stopping = stopping;
        Clock = clock;
        Account = account;
        Connect = connect;
        Game = game;
    }

    /// <summary>The time of every timer of the servers (and of the world behind the game server):
    /// the wall clock, or a clock the caller steps (<see cref="SandboxOptions.SteppedClock"/>).</summary>
    public SandboxClock Clock { get; }

    public AccountService Account { get; }

    public ConnectServer Connect { get; }

    public GameServer Game { get; }

    /// <summary>
    /// Zero until StartAsync has read the bound port back from the web server, so HttpUrl is usable
    /// only from then on.
    /// </summary>
    public ushort HttpPort { get; private set; }

    public ushort ConnectPort => Connect.Port;

    public ushort GamePort => Game.Port;

    /// <summary>The web server's root, e.g. http://127.0.0.1:5123 (the account service lives under it).</summary>
    public string HttpUrl => $"http://127.0.0.1:{HttpPort}";

    /// <summary>The web application, for later stand-ins that need its services.</summary>
    public WebApplication Web => _web;

    public static async Task<SandboxHost> StartAsync(SandboxOptions? options = null)
    {
        options ??= new SandboxOptions();
        var stopping = new CancellationTokenSource();
        var clock = options.SteppedClock ? SandboxClock.Stepped() : SandboxClock.RealTime();
        var connect = new ConnectServer(options.ConnectPort, clock);
        var game = new GameServer(options.GamePort, clock);
        // The connect port is passed as a function because a requested port of 0 becomes a real
        // number only once the connect server has bound.
        var account = new AccountService(() => connect.Port, stopping.Token, clock);

        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Logging.ClearProviders();
        builder.WebHost.UseKestrel(k => k.Listen(IPAddress.Loopback, options.HttpPort));
        builder.Services.Configure<HostOptions>(h => h.ShutdownTimeout = TimeSpan.FromSeconds(2));
        // These hooks run after the defaults above, so they can add to or override them, but
        // before Build, after which services can no longer be registered.
        foreach (var configure in options.ConfigureBuilder) configure(builder);
        var web = builder.Build();
        account.Map(web);
        foreach (var map in options.MapRoutes) map(web);

        // Built before anything binds, so that the catch below can release whatever did start
        // through DisposeAsync.
        var host = new SandboxHost(web, stopping, clock, account, connect, game);
        try
        {
            Bind(connect.Start, "connect server", options.ConnectPort, "--connect-port");
            Bind(game.Start, "game server", options.GamePort, "--game-port");
            try
            {
                await web.StartAsync().ConfigureAwait(false);
            }
            catch (IOException e) when (e.InnerException is Microsoft.AspNetCore.Connections.AddressInUseException)
            {
                // Kestrel reports a taken port as an IOException around AddressInUseException; any
                // other IOException passes through unchanged.
                throw new PortTakenException("account service and content", options.HttpPort, "--http-port", e);
            }
            host.HttpPort = BoundPort(web);
        }
        catch
        {
            await host.DisposeAsync().ConfigureAwait(false);
            throw;
        }
        return host;
    }

    /// <summary>
    /// Turns only "address already in use" into PortTakenException, which names the option to
    /// change; other socket errors reach the caller as they are.
    /// </summary>
    static void Bind(Action start, string server, ushort port, string option)
    {
        try
        {
            start();
        }
        catch (System.Net.Sockets.SocketException e) when (e.SocketErrorCode == System.Net.Sockets.SocketError.AddressAlreadyInUse)
        {
            throw new PortTakenException(server, port, option, e);
        }
    }

    static ushort BoundPort(WebApplication web)
    {
        var addresses = web.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()
            ?? throw new InvalidOperationException("The web server reports no address.");
        return (ushort)new Uri(addresses.Addresses.First()).Port;
    }

    public async ValueTask DisposeAsync()
    {
        // Cancelled first so that account service work watching this token can end before the web
        // server waits for its open requests.
        _stopping.Cancel();
        await Connect.DisposeAsync().ConfigureAwait(false);
        await Game.DisposeAsync().ConfigureAwait(false);
        using (var shutdown = new CancellationTokenSource(TimeSpan.FromSeconds(2)))
            await _web.StopAsync(shutdown.Token).ConfigureAwait(false);
        await _web.DisposeAsync().ConfigureAwait(false);
        _stopping.Dispose();
    }
}

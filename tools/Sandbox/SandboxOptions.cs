using Microsoft.AspNetCore.Builder;

namespace Sandbox;

/// <summary>Ports (0 picks a free one) and the hooks through which later stand-ins add their parts.</summary>
public sealed class SandboxOptions
{
    public ushort HttpPort { get; set; }

    public ushort ConnectPort { get; set; }

    public ushort GamePort { get; set; }

    /// <summary>The world's seed: the same seed gives the same characters and the same world.</summary>
    public int WorldSeed { get; set; } = 1;

    /// <summary>
    /// The Sandbox's clock stands still until its caller steps it (<see cref="SandboxHost.Clock"/>): the
    /// world's ticks and every timer of the servers count that stepped time. Tests step it from the
    /// client's frames; otherwise everything runs on the wall clock.
    /// </summary>
    public bool SteppedClock { get; set; }

    /// <summary>
    /// Where the sample content is kept between runs (see <see cref="Content.ContentCache"/>); null
    /// makes it anew in a folder of its own that goes with the Sandbox.
    /// </summary>
    public string? ContentCache { get; set; }

    /// <summary>
    /// Runs once the servers listen, before the login road and the world behind them are made (the
    /// launched client starts here). Whatever it starts must not reach the connect server within
    /// the moment that takes.
    /// </summary>
    public Action<SandboxHost>? Listening { get; set; }

    /// <summary>Runs on the web application's builder before it is built (services, Kestrel options).</summary>
    public List<Action<WebApplicationBuilder>> ConfigureBuilder { get; } = [];

    /// <summary>Runs on the built web application before it starts: mount extra routes here.</summary>
    public List<Action<WebApplication>> MapRoutes { get; } = [];
}

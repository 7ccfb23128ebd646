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

    /// <summary>The world does not tick by itself: a test calls its step.</summary>
    public bool ManualWorldTicks { get; set; }

    /// <summary>Runs on the web application's builder before it is built (services, Kestrel options).</summary>
    public List<Action<WebApplicationBuilder>> ConfigureBuilder { get; } = [];

    /// <summary>Runs on the built web application before it starts: mount extra routes here.</summary>
    public List<Action<WebApplication>> MapRoutes { get; } = [];
}

namespace Client.Tests.Net;

/// <summary>Tests that set the process-wide packet sinks, clock or logger hook run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class NetworkStaticsCollection
{
    public const string Name = "Network statics";
}

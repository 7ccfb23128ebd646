namespace Client.Tests;

/// <summary>Tests that read what the whole process does (its heap) run alone, after the others.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideCollection
{
    public const string Name = "Process-wide";
}

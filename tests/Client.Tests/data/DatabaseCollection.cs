namespace Client.Tests.Data;

/// <summary>Tests that set the table text source or fill the data-table registry run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DatabaseCollection
{
    public const string Name = "Database";
}

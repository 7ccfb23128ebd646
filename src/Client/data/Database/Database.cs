namespace Client.Data;

/// <summary>
/// The row types of the data tables. Each reads its columns from a table row in its
/// constructor, after the registry has read the key columns.
/// </summary>
public static partial class Database
{
}

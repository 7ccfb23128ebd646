namespace Client.Core;

/// <summary>The records kept by <see cref="DataStorage"/>; each is stored under its name.</summary>
internal enum DataStorageKey
{
    Language = 0,
    Settings = 1,
    StoredServer = 2,
}

namespace Client.Data;

/// <summary>One data table of the registry: how it is read and the stores its rows fill.</summary>
internal readonly struct DataTable(Action load, params Action[] clear)
{
    public void Load() => load();

    public void Clear()
    {
        foreach (var store in clear)
            store();
    }
}

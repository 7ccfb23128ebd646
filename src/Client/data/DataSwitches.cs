namespace Client.Data;

/// <summary>The edition switches the lookups follow; false until the connect server sends them.</summary>
internal static class DataSwitches
{
    public static bool IsMeldraItems => false;
}

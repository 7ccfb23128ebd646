namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "MapZone": the general text naming one zone of a map.</summary>
    public sealed class MapZone
    {
        public MapZone(LineReader line)
        {
            MapId = line.GetInt32();
            ZoneId = line.GetInt32();
            TextId = line.GetInt32();
        }

        public int MapId { get; }
        public int ZoneId { get; }
        public int TextId { get; }
    }
}

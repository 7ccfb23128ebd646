namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "NpcDialogLink": the dialog asset an NPC link opens.</summary>
    public sealed class NPCDialogLink
    {
        public NPCDialogLink(int id, LineReader line)
        {
            Id = id;
            Asset = line.GetString();
        }

        public int Id { get; }
        public string Asset { get; }
    }
}

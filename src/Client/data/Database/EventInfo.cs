/*
 * Holds the key numbers and three text ids of an event, and turns those ids into language texts on
 * request.
 */
namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "EventInfo": the texts of one event.</summary>
    public sealed class EventInfo
    {
        public EventInfo(LineReader line)
        {
            // Columns are read in sequence, so these lines must keep the table's column order.
            Type = line.GetInt32();
            Id = line.GetInt32();
            TitleId = line.GetInt32();
            DescriptionId = line.GetInt32();
            InfoId = line.GetInt32();
        }

        public int Type { get; }
        public int Id { get; }
        public int TitleId { get; }
        public int DescriptionId { get; }
        public int InfoId { get; }

        /// <summary>
        /// Looked up on each access rather than stored, so the row itself keeps only the id.
        /// </summary>
        public string Title => LanguageManager.GetText(LanguageFile.Text, TitleId);
        public string Description => LanguageManager.GetText(LanguageFile.Text, DescriptionId);
        public string Info => LanguageManager.GetText(LanguageFile.Text, InfoId);
    }
}

namespace Client.Data;

public static partial class Database
{
    /// <summary>A row of table "JobQuest": a class-change quest and the classes that may take it.</summary>
    public sealed class JobQuest
    {
        public const int ClassCount = 14;

        public JobQuest(int id, LineReader line)
        {
            Id = id;
            NameTextId = line.GetInt32();
            DescriptionTextId = line.GetInt32();
            RequiredLevel = line.GetInt32();
            RankUp = line.GetUInt8();
            for (int i = 0; i < ClassCount; i++)
                RequiredClass[i] = line.GetUInt8();
        }

        public int Id { get; }
        public int NameTextId { get; }
        public int DescriptionTextId { get; }
        public int RequiredLevel { get; }
        public byte RankUp { get; }

        /// <summary>By class id: non-zero when the class may take the quest.</summary>
        public byte[] RequiredClass { get; } = new byte[ClassCount];

        public string Name => LanguageManager.GetText(LanguageFile.JobQuestText, NameTextId);
        public string Description => LanguageManager.GetText(LanguageFile.JobQuestText, DescriptionTextId);

        public bool IsClassAllowed(int classId) => (uint)classId < ClassCount && RequiredClass[classId] != 0;
    }
}

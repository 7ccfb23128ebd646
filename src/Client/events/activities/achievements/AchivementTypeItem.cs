namespace Client.Events.Activities;

/// <summary>The kind of a task row: the achievement window's, or one of the two lists of the dailies window.</summary>
internal enum AchivementTypeItem : byte
{
    Achievement = 0,
    DailyQuest = 1,
    PlayTimeQuest = 2,
}

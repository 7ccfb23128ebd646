namespace Client.Combat;

/// <summary>The sound folder a repeating sound plays from.</summary>
internal enum SoundRepeatSection
{
    None = 0,
    Attack = 1,
    Monster = 2,
}

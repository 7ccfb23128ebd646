namespace Client.Events.Siege;

/// <summary>The instanced events the server runs, by the id its event-state message carries.</summary>
internal static class EventID
{
    public const byte REZIV_IZAZER = 0;
    public const byte EMBER_PIT = 1;
    public const byte REZIV_ADODOR = 2;
    public const byte SIMULACRUM = 3;

    /// <summary>No event: the character is in none since start-up.</summary>
    public const byte NONE = 255;
}

/// <summary>The kinds of the server's timed opening announcements.</summary>
internal static class EventTimeMessage
{
    public const ushort REZIV_IZAZER_OPEN_1 = 0;
    public const ushort REZIV_IZAZER_OPEN_2 = 1;
    public const ushort EMBER_PIT_OPEN_1 = 2;
    public const ushort EMBER_PIT_OPEN_2 = 3;
    public const ushort REZIV_ADODOR_OPEN_1 = 4;
    public const ushort REZIV_ADODOR_OPEN_2 = 5;
    public const ushort LAST_MAN_STANDING_OPEN_1 = 6;
    public const ushort LAST_MAN_STANDING_OPEN_2 = 7;
}

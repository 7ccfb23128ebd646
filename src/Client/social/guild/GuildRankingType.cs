using Client.Data;

namespace Client.Social;

/// <summary>The ranks of a guild member, as the server numbers them, and their names.</summary>
internal static class GuildRankingType
{
    public const byte MASTER = 0;
    public const byte ASSISTANT = 1;
    public const byte WAR_CHIEF = 2;
    public const byte RANGED = 3;
    public const byte NORMAL = 4;
    public const byte NONE = 255;

    /// <summary>The general text id of a rank's name; every value past <see cref="NORMAL"/> is no rank.</summary>
    public static int GetTextId(int rank) => rank switch
    {
        MASTER => 695,
        ASSISTANT => 694,
        WAR_CHIEF => 693,
        RANGED => 877,
        NORMAL => 692,
        _ => 691,
    };

    public static string GetName(int rank) => TextManager.GetText(GetTextId(rank));
}

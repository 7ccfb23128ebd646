namespace Client.Core;

/// <summary>
/// Length limits and edition switches that the servers send at run time (0 and false until then;
/// every fill overwrites them), and a few fixed tuning constants. Main thread only.
/// </summary>
internal static class GameDefines
{
    static GameDefines() => ClientState.Register(typeof(GameDefines), Reset);

    // From the game server's character list.
    public static int NameLenghtMin;
    public static int NameLenghtMax;

    // From the connect-server handshake, in its field order.
    public static int AccountLenghtMin;
    public static int AccountLenghtMax;
    public static int PasswordLenghtMin;
    public static int PasswordLenghtMax;
    public static int EmailLenghtMin;
    public static int EmailLenghtMax;
    public static bool IsMeldraItems;
    public static bool IsMeldraMaps;
    public static bool IsMeldraClass;
    public static bool IsChannelSdk;

    public const float UNIT_SKILL_MOVE_TIME = 5f;
    public const int MINIMUM_PK_LEVEL_TO_TARGET = 5;
    public const float COMMON_ANIMATION_SPEED = 0.25f;
    public const float CAMERA_NEAR = 0.01f;
    public const float CAMERA_FAR = 250f;
    public const float CAMERA_FOV = 25f;
    public const int QUEST_MAX_REWARDS = 3;

    /// <summary>Back to the values of a run that has heard no server yet.</summary>
    internal static void Reset()
    {
        NameLenghtMin = NameLenghtMax = 0;
        AccountLenghtMin = AccountLenghtMax = 0;
        PasswordLenghtMin = PasswordLenghtMax = 0;
        EmailLenghtMin = EmailLenghtMax = 0;
        IsMeldraItems = IsMeldraMaps = IsMeldraClass = IsChannelSdk = false;
    }
}

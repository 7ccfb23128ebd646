namespace Client.Core;

/// <summary>
/// Length limits and edition switches that the servers send at run time (0 and false until then;
/// every fill overwrites them), and a few fixed tuning constants. Main thread only.
/// </summary>
internal static class GameDefines
{
    public const float UNIT_SKILL_MOVE_TIME = 5f;
    public const int MINIMUM_PK_LEVEL_TO_TARGET = 5;
    public const float COMMON_ANIMATION_SPEED = 0.25f;
    public const float CAMERA_NEAR = 0.01f;
    public const float CAMERA_FAR = 250f;
    public const float CAMERA_FOV = 25f;
    public const int QUEST_MAX_REWARDS = 3;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public int NameLenghtMin;
        public int NameLenghtMax;
        public int AccountLenghtMin;
        public int AccountLenghtMax;
        public int PasswordLenghtMin;
        public int PasswordLenghtMax;
        public int EmailLenghtMin;
        public int EmailLenghtMax;
        public bool IsMeldraItems;
        public bool IsMeldraMaps;
        public bool IsMeldraClass;
        public bool IsChannelSdk;
    }

    static State S => ClientContext.Current.Get<State>();

    // From the game server's character list.
    public static int NameLenghtMin { get => S.NameLenghtMin; set => S.NameLenghtMin = value; }
    public static int NameLenghtMax { get => S.NameLenghtMax; set => S.NameLenghtMax = value; }

    // From the connect-server handshake, in its field order.
    public static int AccountLenghtMin { get => S.AccountLenghtMin; set => S.AccountLenghtMin = value; }
    public static int AccountLenghtMax { get => S.AccountLenghtMax; set => S.AccountLenghtMax = value; }
    public static int PasswordLenghtMin { get => S.PasswordLenghtMin; set => S.PasswordLenghtMin = value; }
    public static int PasswordLenghtMax { get => S.PasswordLenghtMax; set => S.PasswordLenghtMax = value; }
    public static int EmailLenghtMin { get => S.EmailLenghtMin; set => S.EmailLenghtMin = value; }
    public static int EmailLenghtMax { get => S.EmailLenghtMax; set => S.EmailLenghtMax = value; }
    public static bool IsMeldraItems { get => S.IsMeldraItems; set => S.IsMeldraItems = value; }
    public static bool IsMeldraMaps { get => S.IsMeldraMaps; set => S.IsMeldraMaps = value; }
    public static bool IsMeldraClass { get => S.IsMeldraClass; set => S.IsMeldraClass = value; }
    public static bool IsChannelSdk { get => S.IsChannelSdk; set => S.IsChannelSdk = value; }

    /// <summary>Back to the values of a run that has heard no server yet.</summary>
    internal static void Reset()
    {
        var s = S;
        s.NameLenghtMin = s.NameLenghtMax = 0;
        s.AccountLenghtMin = s.AccountLenghtMax = 0;
        s.PasswordLenghtMin = s.PasswordLenghtMax = 0;
        s.EmailLenghtMin = s.EmailLenghtMax = 0;
        s.IsMeldraItems = s.IsMeldraMaps = s.IsMeldraClass = s.IsChannelSdk = false;
    }
}

using Client.Core;
using Client.Units;
using Engine;

namespace Client.Social;

/// <summary>
/// What the client knows about guilds for the whole run: the guild records by id (name and emblem),
/// the guild fields it writes on every visible player, the own guild id, the state and score of a
/// guild war and the limits of guild names; and the role tests that decide which guild actions the
/// player may take. The packets are in GuildManager.Packets, the requests in GuildManager.Requests.
/// </summary>
internal static partial class GuildManager
{
    public const uint NoEnemy = 0xFFFFFFFF;
    public const string PvPChannelFolder = "PvP";
    public static readonly ChannelKey<IntEventChannelSO> PvPChannelName = new("PvPWindowDisplayEvent");
    public const string GuildChangeChannelFolder = "Chat";
    public static readonly ChannelKey<VoidEventChannelSO> GuildChangeChannelName = new("PlayerGuildChangeEvent");

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Action<string>? OnUpdateWarScore;
        // Never emptied during the run: the records are asked for once and the emblems built once.
        public readonly SortedDictionary<uint, GuildInfo> Guilds = new();
        public uint GuildId;
        public uint EnemyID;
        public string EnemyName = string.Empty;
        public int Score;
        public int EnemyScore;
        public int NameLenghtMin;
        public int NameLenghtMax;
        public string WarScoreText = string.Empty;
        public Action? OnGuildEnterExit;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The own character's guild id as the last viewport record for the own index gave it; 0 after every scene load.</summary>
    public static uint GuildId { get => S.GuildId; private set => S.GuildId = value; }

    /// <summary>The war enemy's guild id; <see cref="NoEnemy"/> once a war state or map change cleared it (0 before any).</summary>
    public static uint EnemyID { get => S.EnemyID; private set => S.EnemyID = value; }
    public static string EnemyName { get => S.EnemyName; private set => S.EnemyName = value; }
    public static int Score { get => S.Score; private set => S.Score = value; }
    public static int EnemyScore { get => S.EnemyScore; private set => S.EnemyScore = value; }

    /// <summary>The shortest and longest guild name, given when the creation window opens; 0 until then.</summary>
    public static int NameLenghtMin { get => S.NameLenghtMin; set => S.NameLenghtMin = value; }
    public static int NameLenghtMax { get => S.NameLenghtMax; set => S.NameLenghtMax = value; }

    /// <summary>The own character entered or left a guild (the same moment as the guild-change channel).</summary>
    public static event Action? OnGuildEnterExit { add => S.OnGuildEnterExit += value; remove => S.OnGuildEnterExit -= value; }

    /// <summary>The war score's line changed; the upper timer shows it.</summary>
    public static event Action<string>? OnUpdateWarScore { add => S.OnUpdateWarScore += value; remove => S.OnUpdateWarScore -= value; }

    static WorldPlayer? Own => ViewportManager.GetPlayerMine();

    // ---- role tests: all read the own unit, and are false (or 0) without one ----

    public static uint ID => Own?.GuildID ?? 0;

    public static uint AllianceID => Own?.GuildAllianceID ?? 0;

    public static bool IsInGuild => ID != 0;

    public static bool IsGuildMaster() => IsGuildMaster(Own);

    public static bool IsGuildMaster(WorldPlayer? player) => player is { GuildID: not 0, GuildRanking: GuildRankingType.MASTER };

    public static bool IsGuildButtonEnabled() => IsGuildMaster();

    /// <summary>In a guild with any rank but master and none.</summary>
    public static bool IsGuildMember() => Own is { GuildID: not 0, GuildRanking: > GuildRankingType.MASTER and < GuildRankingType.NONE };

    public static bool IsSameGuild(WorldPlayer? a, WorldPlayer? b) =>
        a is not null && b is not null && a.GuildID != 0 && b.GuildID != 0 && a.GuildID == b.GuildID;

    // ---- the cache ----

    public static bool IsGuild(uint guildId) => S.Guilds.ContainsKey(guildId);

    /// <summary>The held record of a guild; none for 0 or an unknown id.</summary>
    public static GuildInfo? GetGuildInfo(uint guildId) => guildId == 0 ? null : S.Guilds.GetValueOrDefault(guildId);

    /// <summary>The record of the own guild; none without an own unit.</summary>
    public static GuildInfo? GetGuildInfo() => Own is { } me ? GetGuildInfo(me.GuildID) : null;

    /// <summary>Keeps a guild's record, replacing the one held under its id.</summary>
    public static void AddGuildInfo(GuildInfo info) => S.Guilds[info.ID] = info;

    public static void RemoveInfo(uint guildId) => S.Guilds.Remove(guildId);

    public static void NotifyPlayerGuildIDChanged()
    {
        S.OnGuildEnterExit?.Invoke();
        AssetManager.LoadChannelSO(GuildChangeChannelFolder, GuildChangeChannelName)?.RaiseEvent();
    }

    // ---- lifecycle ----

    /// <summary>Once at start-up: a map change ends the war's display, a scene load forgets the own guild id.</summary>
    internal static void Init()
    {
        UserManager.OnChangeMap -= HandleMapChange;
        UserManager.OnChangeMap += HandleMapChange;
        SceneLoader.OnLoadScene -= HandleLoadScene;
        SceneLoader.OnLoadScene += HandleLoadScene;
    }

    internal static void HandleMapChange(ushort map)
    {
        ClearWar();
        Score = EnemyScore = 0;
    }

    internal static void HandleLoadScene(int scene) => GuildId = 0;

    static void ClearWar()
    {
        EnemyID = NoEnemy;
        EnemyName = string.Empty;
    }
}

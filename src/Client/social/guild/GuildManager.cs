using Client.Core;
using Client.Units;

namespace Client.Social;

/// <summary>
/// What the client knows about guilds for the whole run: the guild records by id (name and emblem),
/// the guild fields it writes on every visible player, the own guild id, the state and score of a
/// guild war and the limits of guild names; and the role tests that decide which guild actions the
/// player may take. The packets are in GuildManager.Packets, the requests in GuildManager.Requests.
/// </summary>
internal static partial class GuildManager
{
    static GuildManager() => ClientState.Register(typeof(GuildManager), Reset);

    public const uint NoEnemy = 0xFFFFFFFF;
    public const string PvPChannelFolder = "PvP";
    public const string PvPChannelName = "PvPWindowDisplayEvent";
    public const string GuildChangeChannelFolder = "Chat";
    public const string GuildChangeChannelName = "PlayerGuildChangeEvent";

    // Never emptied during the run: the records are asked for once and the emblems built once.
    static readonly SortedDictionary<uint, GuildInfo> _guilds = new();

    /// <summary>The own character's guild id as the last viewport record for the own index gave it; 0 after every scene load.</summary>
    public static uint GuildId { get; private set; }

    /// <summary>The war enemy's guild id; <see cref="NoEnemy"/> once a war state or map change cleared it (0 before any).</summary>
    public static uint EnemyID { get; private set; }
    public static string EnemyName { get; private set; } = string.Empty;
    public static int Score { get; private set; }
    public static int EnemyScore { get; private set; }

    /// <summary>The shortest and longest guild name, given when the creation window opens; 0 until then.</summary>
    public static int NameLenghtMin { get; set; }
    public static int NameLenghtMax { get; set; }

    /// <summary>The own character entered or left a guild (the same moment as the guild-change channel).</summary>
    public static event Action? OnGuildEnterExit;

    /// <summary>The war score's line changed; the upper timer shows it.</summary>
    // per-run: joins the context holder
    public static event Action<string>? OnUpdateWarScore;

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

    public static bool IsGuild(uint guildId) => _guilds.ContainsKey(guildId);

    /// <summary>The held record of a guild; none for 0 or an unknown id.</summary>
    public static GuildInfo? GetGuildInfo(uint guildId) => guildId == 0 ? null : _guilds.GetValueOrDefault(guildId);

    /// <summary>The record of the own guild; none without an own unit.</summary>
    public static GuildInfo? GetGuildInfo() => Own is { } me ? GetGuildInfo(me.GuildID) : null;

    /// <summary>Keeps a guild's record, replacing the one held under its id.</summary>
    public static void AddGuildInfo(GuildInfo info) => _guilds[info.ID] = info;

    public static void RemoveInfo(uint guildId) => _guilds.Remove(guildId);

    public static void NotifyPlayerGuildIDChanged()
    {
        OnGuildEnterExit?.Invoke();
        AssetManager.LoadChannelSO<VoidEventChannelSO>(GuildChangeChannelFolder, GuildChangeChannelName)?.RaiseEvent();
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

    internal static void Reset()
    {
        OnGuildEnterExit = null;
        WarScoreText = string.Empty;
        _guilds.Clear();
        GuildId = EnemyID = 0;
        EnemyName = string.Empty;
        Score = EnemyScore = 0;
        NameLenghtMin = NameLenghtMax = 0;
    }
}

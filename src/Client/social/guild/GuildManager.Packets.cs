using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Client.Units;

namespace Client.Social;

// The guild packets of the fixed table. Reading never fails: a record cut short reads zeros.
internal static partial class GuildManager
{
    const string WarScoreFormat = "<color=#39e600>{0}</color>: {1}<br><color=#ff3333>{2}</color>: {3}";
    const int AllianceJoinedText = 1587;
    const int AllianceLeftText = 1586;

    /// <summary>The war score line the upper timer shows; empty until a score can be shown.</summary>
    public static string WarScoreText { get => S.WarScoreText; private set => S.WarScoreText = value; }

    static bool InGameplay => SceneLoader.CurrentScene == SceneIds.Gameplay;

    static bool IsOwnIndex(uint index) => UserManager.Instance.Index == index;

    /// <summary>GUILD_INFO (126): u8 removed, u32 guild id, then (unless removed) the name and the 64 emblem bytes.</summary>
    public static void HandleInfo(InPacket packet)
    {
        bool removed = packet.GetUInt8() != 0;
        uint id = packet.GetUInt32();
        if (removed)
        {
            // The registry clears the fields; the plates that showed the guild are redrawn without it.
            var members = ViewportManager.m_UnitList.Values.Select(u => u.ToPlayer).OfType<WorldPlayer>().Where(p => p.GuildID == id).ToList();
            ViewportManager.ClearGuildInfo(id);
            RemoveInfo(id);
            foreach (var member in members)
                member.SetGuildInfo(null);
            return;
        }
        var guilds = S.Guilds;
        if (!guilds.TryGetValue(id, out var info))
            guilds[id] = info = new GuildInfo { ID = id };
        info.Read(packet);
        ViewportManager.SetGuildInfo(info);
    }

    /// <summary>GUILD_VIEWPORT (127): a player's guild, rank, relationship and alliance, or none.</summary>
    public static void HandleViewport(InPacket packet)
    {
        uint index = packet.GetUInt32();
        bool noGuild = packet.GetUInt8() != 0;
        var player = ViewportManager.FindPlayer(index);
        uint reported = 0;
        if (noGuild)
        {
            if (player is not null)
            {
                player.GuildID = 0;
                player.GuildAllianceID = 0;
                player.GuildRanking = GuildRankingType.NONE;
                player.GuildAlliance = string.Empty;
                player.SetGuildInfo();
                if (player == ViewportManager.Player)
                    NotifyPlayerGuildIDChanged();
            }
        }
        else
        {
            reported = packet.GetUInt32();
            byte rank = packet.GetUInt8();
            byte relationship = packet.GetUInt8();
            string alliance = packet.GetString();
            uint allianceId = packet.GetUInt32();
            if (player is not null)
            {
                player.GuildID = reported;
                player.GuildRanking = rank;
                player.Relationship = relationship;
                player.GuildAlliance = alliance;
                player.GuildAllianceID = allianceId;
                if (player == ViewportManager.Player)
                    NotifyPlayerGuildIDChanged();
            }
            // One request per unknown guild: its answer reaches every visible member at once.
            var guilds = S.Guilds;
            if (!guilds.TryGetValue(reported, out var info))
            {
                guilds[reported] = new GuildInfo { ID = reported };
                SendGuildInfo(reported);
            }
            else if (info.IsLoaded)
                player?.SetGuildInfo(info);
        }
        if (IsOwnIndex(index))
            GuildId = reported;
    }

    public static void HandleRemove(InPacket packet) => ShowResult(packet, GuildResults.Remove);

    public static void HandleJoin(InPacket packet) => ShowResult(packet, GuildResults.Join);

    public static void HandleHostileRequest(InPacket packet) => ShowResult(packet, GuildResults.Hostility);

    public static void HandleWarRequest(InPacket packet) => ShowResult(packet, GuildResults.War);

    public static void HandleAllianceJoin(InPacket packet)
    {
        if (InGameplay)
            ShowResult(packet, GuildResults.Alliance);
    }

    /// <summary>A listed result shows its error pop-up (some with the number that follows); any other shows nothing.</summary>
    static void ShowResult(InPacket packet, GuildResults.Table table)
    {
        byte result = packet.GetUInt8();
        if (table(result) is not { } entry)
            return;
        if (entry.WithNumber)
            UIPopUpManager.ShowError(TextFormat.Format(TextManager.GetText(entry.TextId), packet.GetInt32()));
        else
            UIPopUpManager.ShowError(entry.TextId);
    }

    /// <summary>GUILD_WAR_STATE (142): u8 state; state 0 (the war begins) names the enemy guild.</summary>
    public static void HandleWarState(InPacket packet)
    {
        if (!InGameplay)
            return;
        byte state = packet.GetUInt8();
        ClearWar();
        if (state == 0)
        {
            EnemyID = packet.GetUInt32();
            EnemyName = packet.GetString();
            UpdateWarScore();
        }
        int banner = state switch { 1 or 3 => 1, 2 or 4 => 2, 5 => 3, _ => 0 };
        if (banner != 0)
            AssetManager.LoadChannelSO(PvPChannelFolder, PvPChannelName)?.RaiseEvent(banner);
    }

    /// <summary>GUILD_WAR_SCORE (143): i32 own score, i32 enemy score.</summary>
    public static void HandleWarScore(InPacket packet)
    {
        if (!InGameplay)
            return;
        Score = packet.GetInt32();
        EnemyScore = packet.GetInt32();
        UpdateWarScore();
    }

    /// <summary>Hands the war score to the upper timer; without the own guild's record there is nothing to name.</summary>
    public static void UpdateWarScore()
    {
        if (GetGuildInfo() is not { } own)
            return;
        WarScoreText = TextFormat.Format(WarScoreFormat, Engine.UI.Text.EscapeRichText(own.Name), Score, Engine.UI.Text.EscapeRichText(EnemyName), EnemyScore);
        S.OnUpdateWarScore?.Invoke(WarScoreText);
    }

    /// <summary>GUILD_ALLIANCE_JOIN_NOTIFY (146): the guild that joined the alliance, as an event line.</summary>
    public static void HandleAllianceJoinNotify(InPacket packet) =>
        ChatManager.AddEventMessage(TextFormat.Format(TextManager.GetText(AllianceJoinedText), Engine.UI.Text.EscapeRichText(packet.GetString())));

    /// <summary>GUILD_ALLIANCE_REMOVE_NOTIFY (148): no fields.</summary>
    public static void HandleAllianceRemoveNotify(InPacket packet) =>
        ChatManager.AddEventMessage(TextManager.GetText(AllianceLeftText));
}

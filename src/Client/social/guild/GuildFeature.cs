/*
 * Connects the guild code to the rest of the client: Install routes guild packets to GuildManager,
 * initialises it, and fills the hooks through which the Units code asks for guild data.
 */
using Client.Net;

namespace Client.Social;

/// <summary>What the guild state contributes when the client is put together: its fixed packet routes and its resets.</summary>
internal static class GuildFeature
{
    public static void Install()
    {
        // Remove, join, hostile request, war request and alliance join only look up a result text;
        // the other handlers change guild or war state or add a chat line.
        PacketReceiver.SetFixedHandler(PacketCode.GUILD_INFO, GuildManager.HandleInfo);
        PacketReceiver.SetFixedHandler(PacketCode.GUILD_VIEWPORT, GuildManager.HandleViewport);
        PacketReceiver.SetFixedHandler(PacketCode.GUILD_REMOVE, GuildManager.HandleRemove);
        PacketReceiver.SetFixedHandler(PacketCode.GUILD_JOIN, GuildManager.HandleJoin);
        PacketReceiver.SetFixedHandler(PacketCode.GUILD_HOSTILE_REQUEST, GuildManager.HandleHostileRequest);
        PacketReceiver.SetFixedHandler(PacketCode.GUILD_WAR_REQUEST, GuildManager.HandleWarRequest);
        PacketReceiver.SetFixedHandler(PacketCode.GUILD_WAR_STATE, GuildManager.HandleWarState);
        PacketReceiver.SetFixedHandler(PacketCode.GUILD_WAR_SCORE, GuildManager.HandleWarScore);
        PacketReceiver.SetFixedHandler(PacketCode.GUILD_ALLIANCE_JOIN, GuildManager.HandleAllianceJoin);
        PacketReceiver.SetFixedHandler(PacketCode.GUILD_ALLIANCE_JOIN_NOTIFY, GuildManager.HandleAllianceJoinNotify);
        PacketReceiver.SetFixedHandler(PacketCode.GUILD_ALLIANCE_REMOVE_NOTIFY, GuildManager.HandleAllianceRemoveNotify);
        GuildManager.Init();
        Units.SocialHooks.GetGuildInfo = GuildManager.GetGuildInfo;
        // Goes through the emblem cache, so equal emblem bytes give the same texture object on
        // every call.
        Units.SocialHooks.CreateEmblemTexture = static emblem => GuildEmblemColor.CreateEmblemTexture(emblem);
        Units.SocialHooks.NotifyPlayerGuildIDChanged = GuildManager.NotifyPlayerGuildIDChanged;
    }
}

using System.Numerics;
using Client.Core;
using Client.Net;
using Client.World;
using Engine;

namespace Client.Units;

// The world's show for the players around: their PvP flag and ground mark, and fireworks.
public sealed partial class UserManager
{
    const string FireworksAsset = "Fireworks";
    const string EffectFolder = "Effect/";

    /// <summary>Game opcode 344: a visible player's PvP flag and its ground mark, coloured by the server's HTML colour (red when it does not read).</summary>
    public void HandlePVP(InPacket packet)
    {
        uint index = packet.GetUInt32();
        bool pvp = packet.GetBool();
        bool showMark = packet.GetBool();
        string colour = packet.GetString();
        if (ViewportManager.FindPlayer(index) is not { } player)
            return;
        player.SetPvP(pvp);
        player.SetPVPMark(showMark);
        if (showMark)
            player.SetPVPMarkColor(Color.TryParseHex("#" + colour, out var parsed) ? parsed : Color.Red);
    }

    /// <summary>Game opcode 374: fireworks on the ground under a point of the map.</summary>
    public void HandleFireworks(InPacket packet)
    {
        float x = packet.GetFloat();
        float y = packet.GetFloat();
        RCManagerAsync.LoadObjectAsset(AssetBundleID.EFFECT, EffectFolder, FireworksAsset,
            new AsyncData { Position = WorldManager.GetHeight(new Vector3(x, 0f, y)) });
    }
}

using System.Numerics;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.Social;
using Client.World;
using Engine;

namespace Client.Events.Activities;

// The server's word on the areas: where they are (370) and how each dig ended (371).
internal static partial class GeodeManager
{
    public const string FoundSound = "Jewel", FailSound = "MineFail";
    const int FoundText = 1525, FailText = 1526;
    public const byte LastFoundStage = 4, FinalStage = 5, Failed = 6, Gone = 7;
    static readonly Color FoundColor = Color.FromBytes(255, 255, 133);

    /// <summary>The most areas held at once; a map has a handful.</summary>
    public const int MaxAreas = MiniMapManager.MaxMiningAreas;

    public static void HandleZone(InPacket packet)
    {
        if (!packet.GetBool())
        {
            var single = Read(packet);
            // A known area is replaced; a new one joins only while there is room.
            if (single is null || (GetData(single.Index) is null && !S.Limit.Admits(S.MiningList.Count))) return;
            RemoveMiningArea(single.Index);
            Add(single);
            return;
        }
        InitList();
        EndMining();
        for (int n = 0; !packet.IsEmpty && n < MaxAreas; n++)
            if (Read(packet) is { } area)
                Add(area);
    }

    static void Add(GeodeData data)
    {
        // A list may name an area twice: the last one stands, and the object the first one may
        // already have goes back to its pool instead of staying in the world with no owner.
        if (GetData(data.Index) is { } earlier)
            Release(earlier);
        S.MiningList[data.Index] = new Area(data);
        CreateMiningArea(data.Index);
    }

    static GeodeData? Read(InPacket packet)
    {
        ushort index = packet.GetUInt16();
        byte id = packet.GetUInt8();
        float x = packet.GetFloat(), z = packet.GetFloat();
        byte stage = packet.GetUInt8();
        // An area somewhere no one can stand is not placed.
        if (!float.IsFinite(x) || !float.IsFinite(z))
            return null;
        return new GeodeData(index, id, new Vector3(x, 0f, z), stage);
    }

    public static void HandleStatus(InPacket packet)
    {
        ushort index = packet.GetUInt16();
        byte stage = packet.GetUInt8();
        switch (stage)
        {
            case <= LastFoundStage:
                Announce(FoundSound, FoundText, FoundColor);
                UpdateMiningArea(index, stage);
                break;
            case FinalStage:
                Announce(FoundSound, FoundText, FoundColor);
                RemoveMiningArea(index);
                break;
            case Failed:
                Announce(FailSound, FailText, ItemColorType.GetColor(ItemColorType.LOW_LEVEL));
                RemoveMiningArea(index);
                break;
            case Gone:
                RemoveMiningArea(index);
                break;
            default:
                UpdateMiningArea(index, stage);
                break;
        }
    }

    static void Announce(string sound, int text, Color colour)
    {
        AudioManager.PlayClip(new AudioEventData("", "", sound, true, false, false));
        ChatManager.AddMessage(ChatType.System, string.Empty, TextManager.GetText(text), colour);
    }
}

using Client.Data;
using Client.Net;

namespace Client.Login;

/// <summary>One character of the account's list, as the character-select scene holds it.</summary>
public sealed class CharacterListData
{
    public const int StatCount = 5;

    public uint ID;
    public int Level;
    public byte Class;
    public string Name = string.Empty;
    public byte PKLevel;
    public byte State;

    /// <summary>Seconds left in <see cref="State"/>; counted down here once a second.</summary>
    public int StateTime;

    public int[] Stats = new int[StatCount];
    public ushort MapId;

    /// <summary>The equipment previews of the list entry, slot 8 left out.</summary>
    public List<ItemPreviewData> Equipment = [];

    /// <summary>The character's figure in the scene, or none.</summary>
    internal Units.WorldPlayer? Player;

    public int BaseClass => Class >> 4;

    /// <summary>Reads one list entry in wire order, its previews included; a short body reads as zeros.</summary>
    public static CharacterListData Read(InPacket packet)
    {
        var data = new CharacterListData
        {
            ID = packet.GetUInt32(),
            Class = packet.GetUInt8(),
            Level = packet.GetInt32(),
            Name = packet.GetString(),
            PKLevel = packet.GetUInt8(),
            State = packet.GetUInt8(),
            StateTime = packet.GetInt32(),
        };
        for (int i = 0; i < StatCount; i++) data.Stats[i] = packet.GetInt32();
        data.MapId = packet.GetUInt16();
        int items = packet.GetUInt8();
        for (int i = 0; i < items; i++)
        {
            var preview = Item.ConvertPreviewFromPacket(packet);
            if (preview.slot != CharacterSelectRules.HiddenPreviewSlot) data.Equipment.Add(preview);
        }
        return data;
    }
}

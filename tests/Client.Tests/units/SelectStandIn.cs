using Client.Core;
using Client.Net;
using Client.Units;

namespace Client.Tests.Units;

/// <summary>
/// Plays the character-select scene's part on the wire until that scene is in the client: reads the
/// character list, sends the select, and on the server's yes makes the chosen character the own one
/// and loads the gameplay scene.
/// </summary>
public sealed class SelectStandIn
{
    public sealed record Listed(uint Id, byte Class, int Level, string Name, byte PKLevel);

    Listed? _chosen;

    public SelectStandIn()
    {
        PacketReceiver.RegisterCallback(PacketCode.CHARACTER_LIST, ReadList);
        PacketReceiver.RegisterCallback(PacketCode.CHARACTER_SELECT, ReadSelect);
    }

    public List<Listed> Characters { get; } = [];

    public byte? SelectResult { get; private set; }

    public void RequestList() => OutPacket.SendSimple(PacketCode.CHARACTER_LIST);

    public void Select(Listed character)
    {
        _chosen = character;
        SelectResult = null;
        OutPacket.Create(PacketCode.CHARACTER_SELECT).AddUInt32(character.Id).Send();
    }

    void ReadList(InPacket packet)
    {
        packet.GetInt32();
        packet.GetInt32();
        int count = packet.GetUInt8();
        Characters.Clear();
        for (int i = 0; i < count; i++)
        {
            Characters.Add(new Listed(packet.GetUInt32(), packet.GetUInt8(), packet.GetInt32(), packet.GetString(), packet.GetUInt8()));
            // State, state time, five stats and the map; then the equipment previews.
            packet.Skip(1 + 4 + 5 * 4 + 2);
            packet.Skip(packet.GetUInt8() * 4);
        }
    }

    void ReadSelect(InPacket packet)
    {
        SelectResult = packet.GetUInt8();
        if (SelectResult != 0 || _chosen is not { } chosen) return;
        UserManager.Instance!.EnterWorld(chosen.Id, chosen.Name, chosen.PKLevel, chosen.Class, CharacterWorldEntry.Read(packet));
        SceneLoader.LoadScene(SceneIds.Gameplay);
    }
}

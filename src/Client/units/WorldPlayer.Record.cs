using Client.Core;
using Client.Net;
using Client.World;

namespace Client.Units;

// The player record of the viewport's player entry, read after the index the registry took.
internal sealed partial class WorldPlayer
{
    const ushort RezivIzazerWorld = 11;
    const ushort ArrivalEffect = 19;

    /// <summary>The posture byte: 0 standing, 1 just arrived, 2 sitting, 3 on a chair, 4 floating, 5 leaning.</summary>
    public byte State { get; internal set; }

    /// <summary>Reads the player record that follows the index and shows the player. A record that
    /// ends early reads zeros and empty texts for the rest.</summary>
    public void Load(InPacket packet)
    {
        IsLive = true;
        float x = packet.GetFloat(), y = packet.GetFloat(), direction = packet.GetFloat();
        UpdateHP(packet.GetUInt8());
        Level = packet.GetInt16();
        State = packet.GetUInt8();
        packet.GetUInt16();
        SetClass(packet.GetUInt8());
        byte pkLevel = packet.GetUInt8();
        string name = packet.GetString();
        SetMovementSpeed(packet.GetFloat());
        byte colorMode = packet.GetUInt8();
        string colorA = packet.GetString(), colorB = packet.GetString();
        SetNameColor(colorMode, colorA, colorB);

        if (IsMe)
            IsVisible = true;
        else if (!IsVisible && UnitRegistry.DrawsEnteringPlayer())
            IsVisible = true;
        if (IsMe && CharacterManager.Instance.IsTeleporting)
        {
            CharacterManager.Instance.IsTeleporting = false;
            EndTeleport();
        }
        UpdatePosition(x, y, direction, 1);
        PlayIdle();
        UpdateWeaponsOut(true);
        if (IsEdition)
            DisplayMount(!IsSafe);
        SetColliderActive(true);
        _pkLevel = pkLevel;
        SetName(name);
        SetMoving(false);
        SetPKLevel(pkLevel);
        if (WorldManager.World == RezivIzazerWorld)
            EventHooks.SetEventWeapon(this);
        if (State == 1)
            PlayEffect(ArrivalEffect);
        CreateShadow();
        UnitRegistry.AddToMiniMap(this);
        LoadModel();
    }

    /// <summary>The action packet and the rest spots set the posture; the idle choice reads it.</summary>
    public void SetState(byte state) => State = state;
}

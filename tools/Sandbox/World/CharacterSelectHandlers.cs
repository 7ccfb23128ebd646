using Client.Net;

namespace Sandbox.World;

/// <summary>
/// The character list and the select, as the world answers them, and the own character's state
/// sent once the client reports its world scene ready.
/// </summary>
public sealed class CharacterSelectHandlers
{
    public const int NameLengthMin = 4;
    public const int NameLengthMax = 10;

    /// <summary>The select's result for a character the account does not own.</summary>
    public const byte UnknownCharacterResult = 1;

    /// <summary>The select's result for a character that is not playable in its listing state.</summary>
    public const byte NotPlayableResult = 2;

    readonly SandboxWorld _world;

    internal CharacterSelectHandlers(SandboxWorld world)
    {
        _world = world;
        world.Handle(PacketCode.CHARACTER_LIST, (session, _) => SendList(session));
        world.Handle(PacketCode.CHARACTER_SELECT, Select);
        world.Handle(PacketCode.LOADED_WORLD_SCENE, (session, _) => WorldSceneReady(session));
    }

    void SendList(WorldSession session)
    {
        session.Send(OwnStatePackets.CreateList(CharacterRoster.AllowedClasses));
        var characters = _world.Characters.Of(session.AccountId);
        var packet = OutPacket.Create(PacketCode.CHARACTER_LIST)
            .AddInt32(NameLengthMin).AddInt32(NameLengthMax).AddUInt8((byte)Math.Min(characters.Count, byte.MaxValue));
        foreach (var c in characters.Take(byte.MaxValue))
        {
            Dress(c);
            packet.AddUInt32(c.Id).AddUInt8(c.Class).AddInt32(c.Level).AddString(c.Name).AddUInt8(c.PKLevel)
                .AddUInt8(c.State).AddInt32(c.StateTime);
            foreach (var s in c.Stats) packet.AddInt32(s);
            packet.AddUInt16(c.World).AddUInt8((byte)Math.Min(c.Worn.Count, byte.MaxValue));
            foreach (var item in c.Worn.Take(byte.MaxValue)) packet.AddUInt8(item.Slot).AddUInt16(item.ItemId).AddUInt8(item.Attributes);
        }
        session.Send(packet);
    }

    // The list's figure wears what the character wears in the world, so both places show the same one.
    void Dress(SandboxCharacter character)
    {
        character.Worn.Clear();
        foreach (var (slot, item) in _world.Items.Of(character)[Items.CharacterItems.Wardrobe])
            if (slot <= Items.ItemPackets.ShownSlots)
                character.Worn.Add(new Sim.WornItem((byte)slot, item.Id, item.GetPreviewAttributes()));
    }

    void Select(WorldSession session, InPacket request)
    {
        var character = _world.Characters.Find(session.AccountId, request.GetUInt32());
        byte result = character is null ? UnknownCharacterResult : character.State is 0 ? (byte)0 : NotPlayableResult;
        var answer = OutPacket.Create(PacketCode.CHARACTER_SELECT).AddUInt8(result);
        if (result == 0)
        {
            session.Character = character;
            session.WorldLoaded = false;
            session.MapChangeTimestamp = _world.Tick;
            answer.AddUInt16(character!.World).AddFloat(character.X).AddFloat(character.Y).AddFloat(character.Direction)
                .AddInt64(session.MapChangeTimestamp).AddUInt16(character.WorldName);
        }
        session.Send(answer);
    }

    // Only the first report after a select counts: the client sends it once per selection.
    void WorldSceneReady(WorldSession session)
    {
        if (session.Character is not { } character || session.WorldLoaded) return;
        session.WorldLoaded = true;
        foreach (var packet in OwnStatePackets.All(session.Index, character))
            session.Send(packet);
        _world.RaiseWorldSceneLoaded(session);
    }
}

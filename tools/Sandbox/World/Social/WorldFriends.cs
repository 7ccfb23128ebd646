using Client.Net;
using Sandbox.World.Sim;

namespace Sandbox.World.Social;

/// <summary>
/// Friend and block lists of the sample world, one set per character, sent on every world entry:
/// two stand-ins online and one friend long offline, a friend request from a stand-in, and one
/// blocked name. Adding a stand-in's name befriends him (online); another name is not found.
/// Accepting a request makes a friend, refusing drops it.
/// </summary>
public sealed class WorldFriends
{
    public const string OfflineFriend = "Oswin";
    public const uint OfflineFriendId = 90_001;
    public const int OfflineSeconds = 7_200;
    public const string RequestingStandIn = "Dagna";
    public const string BlockedName = "Grimble";
    public const uint BlockedId = 90_002;
    public const byte NotFound = 1, AlreadyListed = 2;

    readonly SandboxWorld _world;
    readonly Dictionary<uint, SocialBook> _books = [];

    internal WorldFriends(SandboxWorld world)
    {
        _world = world;
        world.WorldSceneLoaded += SendLists;
        world.Handle(PacketCode.SOCIAL_FRIEND_ADD, HandleAdd);
        world.Handle(PacketCode.SOCIAL_FRIEND_REMOVE, HandleRemove);
        world.Handle(PacketCode.SOCIAL_INCOMING_RESPONSE, HandleResponse);
        world.Handle(PacketCode.SOCIAL_BLOCKED_ADD, HandleBlock);
        world.Handle(PacketCode.SOCIAL_BLOCKED_REMOVE, HandleUnblock);
    }

    /// <summary>A character's lists (made on first use).</summary>
    public SocialBook BookOf(SandboxCharacter character)
    {
        if (_books.TryGetValue(character.Id, out var book))
            return book;
        book = new SocialBook();
        foreach (var name in new[] { "Aldric", "Brenna" })
            if (StandIn(name) is { } s)
                book.Friends[s.Index] = new SocialEntry(s.Name, s.Class, true, 0);
        book.Friends[OfflineFriendId] = new SocialEntry(OfflineFriend, 2 << 4, false, OfflineSeconds);
        if (StandIn(RequestingStandIn) is { } asking)
            book.Incoming[asking.Index] = new SocialEntry(asking.Name, asking.Class, true, 0);
        book.Blocked[BlockedId] = BlockedName;
        return _books[character.Id] = book;
    }

    SimStandIn? StandIn(string name) => _world.Population.StandIns.FirstOrDefault(s => s.Name == name);

    SocialBook? Of(WorldSession session) => session.Character is { } c ? BookOf(c) : null;

    void SendLists(WorldSession session)
    {
        if (Of(session) is not { } book)
            return;
        var friends = OutPacket.Create(PacketCode.SOCIAL_FRIEND_LIST).AddInt32(book.Friends.Count);
        foreach (var (id, f) in book.Friends)
            Write(friends.AddUInt32(id), f);
        session.Send(friends);
        var incoming = OutPacket.Create(PacketCode.SOCIAL_INCOMING_LIST).AddInt32(book.Incoming.Count);
        foreach (var (id, r) in book.Incoming)
            incoming.AddUInt32(id).AddString(r.Name).AddUInt8(r.Class);
        session.Send(incoming);
        var blocked = OutPacket.Create(PacketCode.SOCIAL_BLOCKED_LIST).AddInt32(book.Blocked.Count);
        foreach (var (id, name) in book.Blocked)
            blocked.AddUInt32(id).AddString(name);
        session.Send(blocked);
    }

    static OutPacket Write(OutPacket packet, SocialEntry f) => packet.AddString(f.Name).AddUInt8(f.Class).AddBool(f.Online).AddInt32(f.OfflineSeconds);

    void HandleAdd(WorldSession session, InPacket packet)
    {
        string name = packet.GetString();
        if (Of(session) is not { } book)
            return;
        if (StandIn(name) is not { } standIn)
        {
            session.Send(OutPacket.Create(PacketCode.SOCIAL_FRIEND_ADD).AddUInt8(NotFound));
            return;
        }
        var entry = new SocialEntry(standIn.Name, standIn.Class, true, 0);
        book.Friends[standIn.Index] = entry;
        session.Send(Write(OutPacket.Create(PacketCode.SOCIAL_FRIEND_ADD).AddUInt8(0).AddUInt32(standIn.Index), entry));
    }

    void HandleRemove(WorldSession session, InPacket packet)
    {
        uint id = packet.GetUInt32();
        if (Of(session) is not { } book)
            return;
        session.Send(book.Friends.Remove(id)
            ? OutPacket.Create(PacketCode.SOCIAL_FRIEND_REMOVE).AddUInt8(0).AddUInt32(id)
            : OutPacket.Create(PacketCode.SOCIAL_FRIEND_REMOVE).AddUInt8(NotFound));
    }

    /// <summary>Accepting a request makes the asker a friend (his state comes as a state change); refusing only drops the request.</summary>
    void HandleResponse(WorldSession session, InPacket packet)
    {
        uint id = packet.GetUInt32();
        bool accept = packet.GetUInt8() == 1;
        if (Of(session) is not { } book)
            return;
        if (!book.Incoming.Remove(id, out var request))
        {
            session.Send(OutPacket.Create(PacketCode.SOCIAL_INCOMING_RESPONSE).AddUInt8(NotFound));
            return;
        }
        session.Send(OutPacket.Create(PacketCode.SOCIAL_INCOMING_RESPONSE).AddUInt8(0).AddUInt32(id));
        if (!accept)
            return;
        book.Friends[id] = request;
        session.Send(Write(OutPacket.Create(PacketCode.SOCIAL_FRIEND_STATE).AddUInt32(id), request));
    }

    /// <summary>Any name may be blocked; a stand-in's keeps his index, another gets a number of its own.</summary>
    void HandleBlock(WorldSession session, InPacket packet)
    {
        string name = packet.GetString();
        if (Of(session) is not { } book)
            return;
        if (book.Blocked.ContainsValue(name))
        {
            session.Send(OutPacket.Create(PacketCode.SOCIAL_BLOCKED_ADD).AddUInt8(AlreadyListed));
            return;
        }
        uint id = StandIn(name)?.Index ?? BlockedId + (uint)book.Blocked.Count + 1;
        book.Blocked[id] = name;
        session.Send(OutPacket.Create(PacketCode.SOCIAL_BLOCKED_ADD).AddUInt8(0).AddUInt32(id).AddString(name));
    }

    void HandleUnblock(WorldSession session, InPacket packet)
    {
        uint id = packet.GetUInt32();
        if (Of(session) is not { } book)
            return;
        session.Send(book.Blocked.Remove(id)
            ? OutPacket.Create(PacketCode.SOCIAL_BLOCKED_REMOVE).AddUInt8(0).AddUInt32(id)
            : OutPacket.Create(PacketCode.SOCIAL_BLOCKED_REMOVE).AddUInt8(NotFound));
    }
}

/// <summary>A character's friend, request and block lists on the server's side.</summary>
public sealed class SocialBook
{
    public SortedDictionary<uint, SocialEntry> Friends { get; } = [];
    public SortedDictionary<uint, SocialEntry> Incoming { get; } = [];
    public SortedDictionary<uint, string> Blocked { get; } = [];
}

/// <summary>A listed character: name, class, online state and seconds offline.</summary>
public sealed record SocialEntry(string Name, byte Class, bool Online, int OfflineSeconds);

/*
 * Serves each character an in-memory set of notifications, seeded on first use and then changed in
 * place. The client asks for one page at a time, while viewing and deleting work by id. The unread
 * count is worked out from the read flags whenever it is sent, so there is no counter to keep in
 * step.
 */
using Client.Net;

namespace Sandbox.World.Social;

/// <summary>
/// Notifications of the sample world, one set per character: a few news items over two pages, one
/// of them linking the stand-in's letter. The unread count goes out on entry and after each view
/// or deletion.
/// </summary>
public sealed class WorldNotifications
{
    public const int PageSize = 3;

    readonly SandboxWorld _world;
    readonly Dictionary<uint, List<SandboxNotification>> _sets = [];

    internal WorldNotifications(SandboxWorld world)
    {
        _world = world;
        world.WorldSceneLoaded += SendCount;
        world.Handle(PacketCode.NOTIFICATION_LIST, HandleList);
        world.Handle(PacketCode.NOTIFICATION_VIEW, HandleView);
        world.Handle(PacketCode.NOTIFICATION_REMOVE, HandleRemove);
    }

    public List<SandboxNotification> Of(SandboxCharacter character)
    {
        if (_sets.TryGetValue(character.Id, out var set))
            return set;
        // Four entries against a page size of three, so that a second page exists. The last starts
        // as read, which makes the first unread count 3.
        set =
        [
            new(1, "A letter from Aldric", "Aldric sent you your old sword.", 120, WorldMail.LetterId, "#FFD70080"),
            new(2, "Market day", "The merchant has new wares this week.", 3_700, 0, ""),
            new(3, "Wolves at the gate", "Hunters are wanted west of the town.", 30, 0, "#E04040"),
            new(4, "Welcome", "Your journey in Ashvale begins.", 90_000, 0, "not a colour") { IsRead = true },
        ];
        return _sets[character.Id] = set;
    }

    List<SandboxNotification>? Of(WorldSession session) => session.Character is { } c ? Of(c) : null;

    void SendCount(WorldSession session)
    {
        if (Of(session) is { } set)
            session.Send(OutPacket.Create(PacketCode.NOTIFICATION_BUTTON).AddInt32(set.Count(n => !n.IsRead)));
    }

    static OutPacket Write(OutPacket packet, SandboxNotification n) => packet.AddUInt32(n.Id).AddString(n.Title).AddInt32(0).AddString(n.Text)
        .AddInt32(0).AddUInt32(n.Age).AddBool(n.IsRead).AddUInt32(n.MailId).AddString(n.Color);

    void HandleList(WorldSession session, InPacket packet)
    {
        int page = packet.GetInt32();
        if (Of(session) is not { } set)
            return;
        // Rounds up: 4 entries give (4 + 2) / 3 = 2 pages. An empty set still counts as one page,
        // which also keeps the clamp's upper bound from falling below its lower one.
        int pages = Math.Max(1, (set.Count + PageSize - 1) / PageSize);
        page = Math.Clamp(page, 1, pages);
        var answer = OutPacket.Create(PacketCode.NOTIFICATION_LIST).AddInt32(page).AddInt32(pages);
        // Pages count from 1, so page 2 skips three entries and sends the fourth.
        foreach (var n in set.Skip((page - 1) * PageSize).Take(PageSize))
            Write(answer, n);
        session.Send(answer);
    }

    void HandleView(WorldSession session, InPacket packet)
    {
        uint id = packet.GetUInt32();
        // An unknown id, a missing character and an entry already read all end here without an
        // answer.
        if (Of(session)?.FirstOrDefault(n => n.Id == id) is not { IsRead: false } n)
            return;
        n.IsRead = true;
        SendCount(session);
    }

    void HandleRemove(WorldSession session, InPacket packet)
    {
        uint id = packet.GetUInt32();
        // Nothing is sent when no entry had the id; otherwise the removal is confirmed before the
        // new count.
        if (Of(session) is not { } set || set.RemoveAll(n => n.Id == id) == 0)
            return;
        session.Send(OutPacket.Create(PacketCode.NOTIFICATION_REMOVE).AddUInt32(id));
        SendCount(session);
    }
}

/// <summary>One notification on the server's side.</summary>
public sealed class SandboxNotification(uint id, string title, string text, uint age, uint mailId, string color)
{
    public uint Id { get; } = id;
    public string Title { get; } = title;
    public string Text { get; } = text;
    public uint Age { get; } = age;
    public uint MailId { get; } = mailId;
    /// <summary>
    /// Passed on as plain text without being checked; the samples include an empty string and one
    /// that is no colour.
    /// </summary>
    public string Color { get; } = color;
    public bool IsRead { get; set; }
}

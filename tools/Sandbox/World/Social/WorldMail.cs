/*
 * Keeps a mailbox in memory for each character and answers the client's mail packets from it. A
 * box is seeded the first time anything asks for it, and the handlers then change that same list,
 * so a mail's read flag and remaining attachments last as long as this object. Single and
 * collective taking share one routine that moves an attachment into the bag or currencies before
 * dropping it from the mail. World entry, a first opening and a delivered reply each send the
 * client a fresh unread count.
 */
using Client.Data;
using Client.Net;
using Sandbox.Items;
using static Sandbox.Items.CharacterItems;

namespace Sandbox.World.Social;

/// <summary>
/// Mailboxes of the sample world, one per character: an unread letter from a stand-in with a sword
/// and potions attached, a read one without, and a system gift of dram and potions. Taking an
/// attachment puts it into the bag (or the dram into the currencies) by the item packets; a mail
/// with attachments left is not deleted. A mail sent to a stand-in is answered with a new mail.
/// </summary>
public sealed class WorldMail
{
    public const int Capacity = 50;
    /// <summary>
    /// Ids are unique only within one box: every character's seeded mails carry these same three.
    /// The sample notifications link to LetterId.
    /// </summary>
    public const uint LetterId = 1, NoteId = 2, GiftId = 3;
    public const long GiftDram = 2_500;
    /// <summary>
    /// Result bytes, with 0 for success. NoAttachment and WithItems share the value 2 without
    /// clashing, because the first is used only in the answer to taking an attachment and the
    /// second only in the answer to a removal.
    /// </summary>
    public const byte NoMail = 1, NoAttachment = 2, BagFull = 4, WithItems = 2;
    public const byte SendNoName = 1, SendToSelf = 3;
    const byte NotifyNew = 0, NotifyUnread = 3;

    readonly SandboxWorld _world;
    readonly Dictionary<uint, List<SandboxMail>> _boxes = [];

    internal WorldMail(SandboxWorld world)
    {
        _world = world;
        // A null kind sends the unread count alone, without announcing a new mail.
        world.WorldSceneLoaded += session => Notify(session, null);
        world.Handle(PacketCode.MAIL_LIST, HandleList);
        world.Handle(PacketCode.MAIL_OPEN, HandleOpen);
        world.Handle(PacketCode.MAIL_GET_ATTACHMENT, HandleAttachment);
        world.Handle(PacketCode.MAIL_REMOVE, HandleRemove);
        world.Handle(PacketCode.MAIL_COLLECT, HandleCollect);
        world.Handle(PacketCode.MAIL_SEND, HandleSend);
    }

    /// <summary>A character's mailbox (made on first use).</summary>
    public List<SandboxMail> BoxOf(SandboxCharacter character)
    {
        if (_boxes.TryGetValue(character.Id, out var box))
            return box;
        uint aldric = _world.Population.StandIns.FirstOrDefault(s => s.Name == "Aldric")?.Index ?? 0;
        box =
        [
            new SandboxMail(LetterId, aldric, "Aldric", "Your old sword", "I found this by the gate. Keep the potions too.", 0)
            {
                Attachments = { [0] = (Wearable(Broadsword, 0, 3), 1), [1] = (Stack(Potion, 5), 5) },
            },
            new SandboxMail(NoteId, aldric, "Brenna", "See you at the square", "Meet me by the keeper at dusk.", 0) { IsRead = true },
            new SandboxMail(GiftId, 0, "Ashvale Post", "A welcome gift", "Welcome to Ashvale! Take this to start your journey.", 1)
            {
                Attachments = { [0] = (new Item(Dram), GiftDram), [1] = (Stack(Potion, 10), 10) },
            },
        ];
        // Stores and returns the same list, so callers work on the live box and not on a copy.
        return _boxes[character.Id] = box;
    }

    List<SandboxMail>? Of(WorldSession session) => session.Character is { } c ? BoxOf(c) : null;

    void Notify(WorldSession session, byte? kind)
    {
        if (Of(session) is not { } box)
            return;
        // The kind goes out as a packet of its own, before the count that follows in every case.
        if (kind is { } k)
            session.Send(OutPacket.Create(PacketCode.MAIL_NOTIFICATION).AddUInt8(k));
        session.Send(OutPacket.Create(PacketCode.MAIL_NOTIFICATION).AddUInt8(NotifyUnread).AddInt32(box.Count(m => !m.IsRead)));
    }

    /// <summary>
    /// Each text is preceded by a zero byte, so nested calls write the sender and then the subject
    /// in this form.
    /// </summary>
    static OutPacket Text(OutPacket packet, string text) => packet.AddUInt8(0).AddString(text);

    void HandleList(WorldSession session, InPacket packet)
    {
        bool system = packet.GetBool();
        if (Of(session) is not { } box)
            return;
        var answer = OutPacket.Create(PacketCode.MAIL_LIST).AddBool(system).AddInt32(Capacity);
        // One request covers one side only: with the sample box, true lists the gift and false the
        // letter and the note. The mails follow the header without a count of them.
        foreach (var mail in box.Where(m => (m.System != 0) == system))
            Text(Text(answer.AddUInt32(mail.Id).AddBool(mail.IsRead), mail.From), mail.Subject)
                .AddUInt32(7 * 24 * 3600).AddUInt8(mail.System).AddBool(mail.Attachments.Count > 0);
        session.Send(answer);
    }

    void HandleOpen(WorldSession session, InPacket packet)
    {
        uint id = packet.GetUInt32();
        // A session without a character and an unknown id both end here with NoMail.
        if (Of(session)?.FirstOrDefault(m => m.Id == id) is not { } mail)
        {
            session.Send(OutPacket.Create(PacketCode.MAIL_OPEN).AddUInt32(id).AddUInt8(NoMail));
            return;
        }
        // Remembered before the flag is set, so that only the first opening sends a new unread
        // count.
        bool wasRead = mail.IsRead;
        mail.IsRead = true;
        var answer = Text(Text(OutPacket.Create(PacketCode.MAIL_OPEN).AddUInt32(id).AddUInt8(0).AddUInt32(mail.SenderId), mail.From), mail.Subject);
        answer.AddUInt8(0).AddString(mail.Message).AddUInt8(mail.System).AddUInt8(0).AddString(string.Empty);
        // Attachments go out in ascending slot order, because the dictionary is sorted, and no
        // count precedes them.
        foreach (var (slot, (item, amount)) in mail.Attachments)
            ItemWriter.Write(answer.AddUInt8((byte)slot), item).AddInt64(amount);
        session.Send(answer);
        if (!wasRead)
            Notify(session, null);
    }

    /// <summary>One attachment into the bag, or its dram into the currencies; false when the bag has no room.</summary>
    static bool Take(WorldSession session, CharacterItems items, SandboxMail mail, int slot)
    {
        var (item, amount) = mail.Attachments[slot];
        if (item.Id == Dram)
            session.Send(ItemSales.Pay(items, amount));
        else
        {
            var bag = items[Inventory];
            // Finds the lowest empty bag slot. The default has to be -1, since 0 is a real slot
            // and would hide a full bag.
            int free = Enumerable.Range(0, items.Capacity(Inventory)).FirstOrDefault(s => !bag.ContainsKey(s), -1);
            if (free < 0)
                return false;
            bag[free] = item;
            session.Send(ItemPackets.Update(Inventory, free, item));
        }
        // Reached only once the item or dram has been handed over, so a full bag leaves the
        // attachment in the mail.
        mail.Attachments.Remove(slot);
        return true;
    }

    void HandleAttachment(WorldSession session, InPacket packet)
    {
        uint id = packet.GetUInt32();
        byte slot = packet.GetUInt8();
        if (session.Character is not { } character)
            return;
        var items = _world.Items.Of(character);
        var mail = BoxOf(character).FirstOrDefault(m => m.Id == id);
        // The order matters: Take indexes the slot directly and changes both bag and mail, so it
        // runs only after the mail and the slot are known to exist.
        byte result = mail is null ? NoMail
            : !mail.Attachments.ContainsKey(slot) ? NoAttachment
            : Take(session, items, mail, slot) ? (byte)0 : BagFull;
        // Tells whether attachments remain after this attempt; for a missing mail the comparison
        // with null gives false.
        session.Send(OutPacket.Create(PacketCode.MAIL_GET_ATTACHMENT).AddUInt32(id).AddUInt8(slot).AddUInt8(result)
            .AddBool(mail?.Attachments.Count > 0));
    }

    void HandleRemove(WorldSession session, InPacket packet)
    {
        uint id = packet.GetUInt32();
        if (Of(session) is not { } box)
            return;
        var mail = box.FirstOrDefault(m => m.Id == id);
        byte result = mail is null ? NoMail : mail.Attachments.Count > 0 ? WithItems : (byte)0;
        if (result == 0)
            box.Remove(mail!);
        session.Send(OutPacket.Create(PacketCode.MAIL_REMOVE).AddUInt32(id).AddUInt8(result));
    }

    void HandleCollect(WorldSession session, InPacket packet)
    {
        byte list = packet.GetUInt8();
        uint id = packet.GetUInt32();
        if (session.Character is not { } character)
            return;
        var items = _world.Items.Of(character);
        if (BoxOf(character).FirstOrDefault(m => m.Id == id) is not { } mail)
        {
            session.Send(OutPacket.Create(PacketCode.MAIL_COLLECT).AddUInt8(list).AddUInt8(NoMail));
            return;
        }
        // Loops over a copy of the keys, because Take removes entries from the dictionary being
        // walked.
        foreach (int slot in mail.Attachments.Keys.ToList())
            if (!Take(session, items, mail, slot))
            {
                // What was taken before the bag filled up stays taken. With the gift and a full
                // bag, the dram in slot 0 is paid, the potions stay, and the mail is not marked
                // read by this attempt; a later one continues with the rest.
                session.Send(OutPacket.Create(PacketCode.MAIL_COLLECT).AddUInt8(list).AddUInt8(BagFull));
                return;
            }
        mail.IsRead = true;
        session.Send(OutPacket.Create(PacketCode.MAIL_COLLECT).AddUInt8(list).AddUInt8(0).AddUInt32(id));
    }

    /// <summary>Mail to a stand-in is delivered and he answers at once; another name is unknown.</summary>
    void HandleSend(WorldSession session, InPacket packet)
    {
        string to = packet.GetString(), subject = packet.GetString(), message = packet.GetString();
        // Read only to step past the value, which is not used.
        packet.GetUInt32();
        if (Of(session) is not { } box || session.Character is not { } character)
            return;
        var standIn = _world.Population.StandIns.FirstOrDefault(s => s.Name == to);
        byte result = to == character.Name ? SendToSelf : standIn is null ? SendNoName : (byte)0;
        session.Send(OutPacket.Create(PacketCode.MAIL_SEND).AddUInt8(result));
        if (result != 0)
            return;
        // Max throws on an empty sequence, hence the separate case. A box with ids 1, 2 and 3
        // gives 4; if the highest mail is deleted, its id is given out again.
        uint id = box.Count == 0 ? 1 : box.Max(m => m.Id) + 1;
        box.Add(new SandboxMail(id, standIn!.Index, standIn.Name, "Re: " + subject, "Thank you for your letter!", 0));
        // Comes after the add, so the unread count already includes the reply.
        Notify(session, NotifyNew);
    }
}

/// <summary>One mail on the server's side: attachments by slot (item and amount).</summary>
public sealed class SandboxMail(uint id, uint senderId, string from, string subject, string message, byte system)
{
    public uint Id { get; } = id;
    public uint SenderId { get; } = senderId;
    public string From { get; } = from;
    public string Subject { get; } = subject;
    public string Message { get; } = message;
    public byte System { get; } = system;
    public bool IsRead { get; set; }
    /// <summary>
    /// Keyed by slot; a mail can be removed only when this is empty.
    /// </summary>
    public SortedDictionary<int, (Item Item, long Amount)> Attachments { get; } = [];
}

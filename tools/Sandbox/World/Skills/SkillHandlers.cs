using Client.Net;

namespace Sandbox.World.Skills;

/// <summary>
/// The skill book on the server's side: every character's learned skills and binds, sent once its
/// world scene is ready (SKILLS 17, then SKILL_BIND 19), and the binds the client sends kept for the
/// next entry. Attacks and their cooldowns are the combat's.
/// </summary>
public sealed class SkillHandlers
{
    readonly Dictionary<uint, SandboxSkillBook> _books = [];

    internal SkillHandlers(SandboxWorld world)
    {
        world.Handle(PacketCode.SKILL_BIND, Bind);
        world.WorldSceneLoaded += SendBook;
    }

    /// <summary>The book of a character, made with the sample skills on first use.</summary>
    public SandboxSkillBook BookOf(SandboxCharacter character)
    {
        lock (_books)
        {
            if (!_books.TryGetValue(character.Id, out var book))
                _books[character.Id] = book = new SandboxSkillBook();
            return book;
        }
    }

    void SendBook(WorldSession session)
    {
        if (session.Character is not { } character)
            return;
        session.Send(Skills());
        session.Send(Binds(BookOf(character)));
    }

    public static OutPacket Skills()
    {
        var packet = OutPacket.Create(PacketCode.SKILLS);
        foreach (var skill in SandboxSkillBook.Learned())
        {
            packet.AddUInt16(skill.Id);
            skill.Write(packet);
        }
        return packet;
    }

    public static OutPacket Binds(SandboxSkillBook book)
    {
        var packet = OutPacket.Create(PacketCode.SKILL_BIND);
        foreach (var id in book.Binds)
            packet.AddUInt16(id);
        return packet;
    }

    // The client shows what it sent, so nothing is answered.
    void Bind(WorldSession session, InPacket request)
    {
        if (session.Character is not { } character)
            return;
        var binds = BookOf(character).Binds;
        for (int slot = 0; slot < binds.Length; slot++)
            binds[slot] = request.GetUInt16();
    }
}

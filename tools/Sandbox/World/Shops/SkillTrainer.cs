using Client.Data;
using Client.Net;
using Sandbox.Items;
using Sandbox.World.Sim;
using static Sandbox.Items.CharacterItems;

namespace Sandbox.World.Shops;

/// <summary>
/// The trainer's lessons on the server's side: three skills of the master tree's table, each for dram.
/// Asking for the list (324) first puts the skills not learned yet into the character's skill store
/// as not learned, then lists them; learning (325) takes the price and marks the skill learned.
/// Results: 0 done (with the skill id); 1 not taught here, 2 not available yet, 3 too little dram,
/// 4 learned already, 5 the character is not at the trainer.
/// </summary>
public sealed class SkillTrainer
{
    public const byte Done = 0, NotTaught = 1, NotAvailable = 2, TooLittleDram = 3, Learned = 4, NotAtTrainer = 5;

    /// <summary>(skill id, dram price, available now).</summary>
    public static IReadOnlyList<(ushort Id, int Price, bool Available)> Lessons { get; } =
    [
        (820, 5_000, true),
        (821, 2_000_000_000, true),
        (822, 3_000, false),
    ];

    readonly SandboxWorld _world;
    readonly Dictionary<uint, HashSet<ushort>> _learned = [];

    internal SkillTrainer(SandboxWorld world)
    {
        _world = world;
        world.Handle(PacketCode.SKILL_LEARN_LIST, List);
        world.Handle(PacketCode.SKILL_LEARN, Learn);
    }

    /// <summary>What a character learned from the trainer (read it on the tick).</summary>
    public IReadOnlyCollection<ushort> LearnedBy(uint character) => _learned.TryGetValue(character, out var set) ? set.ToArray() : [];

    bool AtTrainer(WorldSession session) =>
        _world.Travel.Talks.LastOrDefault(t => t.Session == session) is { Session: not null } talk
        && _world.Travel.NpcWindows.TryGetValue(talk.Npc, out var window) && window == TownPeople.TrainerWindow;

    HashSet<ushort> Of(uint character) => _learned.TryGetValue(character, out var set) ? set : _learned[character] = [];

    void List(WorldSession session, InPacket _)
    {
        if (session.Character is not { } character)
            return;
        var learned = Of(character.Id);
        var list = OutPacket.Create(PacketCode.SKILL_LEARN_LIST);
        foreach (var (id, price, available) in Lessons.Where(l => !learned.Contains(l.Id)))
        {
            session.Send(Update(id, learned: false));
            list.AddUInt16(id).AddUInt16(Dram).AddInt32(price).AddBool(available);
        }
        session.Send(list);
    }

    void Learn(WorldSession session, InPacket request)
    {
        ushort id = request.GetUInt16();
        if (session.Character is not { } character || _world.Items.Of(character) is not { } items)
            return;
        var learned = Of(character.Id);
        var lesson = Lessons.FirstOrDefault(l => l.Id == id);
        byte result = !AtTrainer(session) ? NotAtTrainer
            : lesson.Id == 0 ? NotTaught
            : learned.Contains(id) ? Learned
            : !lesson.Available ? NotAvailable
            : items.Currencies.FirstOrDefault(c => c.Id == Dram).Amount < lesson.Price ? TooLittleDram
            : Done;
        var answer = OutPacket.Create(PacketCode.SKILL_LEARN).AddUInt8(result);
        if (result == Done)
        {
            learned.Add(id);
            session.Send(ItemSales.Pay(items, -lesson.Price));
            session.Send(Update(id, learned: true));
            answer.AddUInt16(id);
        }
        session.Send(answer);
    }

    static OutPacket Update(ushort id, bool learned)
    {
        var skill = new Skill(id).AddChainedValue(SkillChainedId.LEVEL, 1);
        if (learned)
            skill.AddChainedValue(SkillChainedId.LEARNED, 0);
        var packet = OutPacket.Create(PacketCode.SKILL_UPDATE).AddUInt16(id).AddBool(false);
        skill.Write(packet);
        return packet;
    }
}

using Client.Net;
using Client.Social;
using Sandbox.World.Sim;

namespace Sandbox.World.Chat;

/// <summary>
/// The world's chat: a player's line goes to those who see them (normal), to everyone (global) or to
/// one character (whisper, echoed to the sender; a name not online is answered with the "not online"
/// message) or to the speaker's party, where a stand-in member answers. The stand-in players answer lines said near them and whispers sent to them, and shout
/// now and then; kills of strong monsters are announced to all.
/// </summary>
public sealed class WorldChat
{
    /// <summary>The longest line the world passes on; longer ones are cut.</summary>
    public const int MaxLineLength = 100;

    /// <summary>Line lifetime the world tells each client when its world scene is ready.</summary>
    public const int LineLifetimeSeconds = 300;

    /// <summary>How far a stand-in hears a normal line (cells).</summary>
    public const float HearingRange = 15f;

    public const int ReplyTicks = 12;
    public const int ShoutTicks = 60 * SandboxWorld.TicksPerSecond;

    /// <summary>Monsters from this level up are announced when they die.</summary>
    public const short NoticeLevel = 12;

    public const uint WelcomeColor = 0x1ACCFF;

    static readonly string[] Replies =
    [
        "Hello there, {0}!", "Good hunting out past the walls, {0}.", "The wolves are restless tonight.",
        "Has anyone seen the Spider Queen lately?", "Stay safe, {0}.",
    ];

    static readonly string[] WhisperReplies =
    [
        "Hi {0}, what do you need?", "Sure, meet me by the square.", "Busy hunting right now, later!",
    ];

    static readonly string[] Shouts =
    [
        "Looking for a party to the spider nest!", "Selling wolf pelts by the merchant, cheap!", "Anyone up for the Spider Queen?",
    ];

    readonly SandboxWorld _world;
    readonly List<(long Due, Action Send)> _pending = [];
    readonly Dictionary<uint, uint> _flags = [];
    int _replyTurn, _shoutTurn;

    internal WorldChat(SandboxWorld world)
    {
        _world = world;
        world.Handle(PacketCode.TALK, HandleTalk);
        world.Handle(PacketCode.LIVE_GAME_SETTINGS, (session, packet) => _flags[session.Index] = packet.GetUInt32());
        world.WorldSceneLoaded += Welcome;
        world.Ticked += Tick;
        world.Combat.Killed += AnnounceKill;
    }

    /// <summary>The chat filter bits a session sent last; none before it sent any.</summary>
    public uint? FlagsOf(WorldSession session) => _flags.TryGetValue(session.Index, out var bits) ? bits : null;

    /// <summary>Whether the session's filter bits mute the kind (bit 1 &lt;&lt; kind, as the client sends them).</summary>
    bool Mutes(WorldSession session, ChatType type) => FlagsOf(session) is { } bits && (bits >> (int)type & 1) != 0;

    /// <summary>Lines said so far by the world's own people and the clients, for tests: kind, speaker, text.</summary>
    public List<(ChatType Type, string Name, string Text)> Said { get; } = [];

    void Welcome(WorldSession session)
    {
        session.Send(ChatPackets.Lifetime(LineLifetimeSeconds));
        session.Send(ChatPackets.Message(ChatType.System, WelcomeColor, "Welcome to Ashvale! Say hello to the people in the square."));
    }

    void HandleTalk(WorldSession session, InPacket packet)
    {
        var type = (ChatType)packet.GetUInt8();
        var target = packet.GetString();
        var text = packet.GetString().Trim();
        if (session.Character is not { } character || text.Length == 0)
            return;
        if (text.Length > MaxLineLength)
            text = text[..MaxLineLength];
        var name = character.Name;
        var me = _world.Population.UnitOf(session);
        Said.Add((type, name, text));
        switch (type)
        {
            case ChatType.Normal:
                var line = ChatPackets.Talk(ChatType.Normal, session.Index, name, text);
                session.Send(line);
                if (me is not null)
                {
                    foreach (var viewer in _world.Viewport.ViewersOf(me))
                        if (viewer != session) viewer.Send(line);
                    AnswerNearby(me, name, text);
                }
                break;
            case ChatType.Global:
                foreach (var other in _world.Sessions)
                    if (other.WorldLoaded && !Mutes(other, ChatType.Global)) other.Send(ChatPackets.Talk(ChatType.Global, session.Index, name, text));
                break;
            case ChatType.Whisper:
                Whisper(session, name, target, text);
                break;
            case ChatType.Party when _world.Party.PartyOf(session.Index) is { } party:
                foreach (var member in party.Sessions)
                    member.Send(ChatPackets.Talk(ChatType.Party, session.Index, name, text));
                if (party.Members.FirstOrDefault(m => m.StandIn is not null)?.StandIn is { } mate)
                {
                    var reply = string.Format(Replies[_replyTurn++ % Replies.Length], name);
                    Later(() =>
                    {
                        Said.Add((ChatType.Party, mate.Name, reply));
                        foreach (var member in party.Sessions)
                            member.Send(ChatPackets.Talk(ChatType.Party, mate.Index, mate.Name, reply));
                    });
                }
                break;
            case ChatType.Party:
            case ChatType.Guild:
                // Without a party, and for guilds (none of the world's characters has one yet), only the sender hears it.
                session.Send(ChatPackets.Talk(type, session.Index, name, text));
                break;
        }
    }

    void Whisper(WorldSession session, string name, string target, string text)
    {
        if (_world.SessionPlaying(target) is { } other)
        {
            other.Send(ChatPackets.Talk(ChatType.Whisper, ChatPackets.NoSender, name, text));
            session.Send(ChatPackets.Talk(ChatType.Whisper, ChatPackets.NoSender, name, text));
            return;
        }
        if (_world.Population.StandIns.FirstOrDefault(s => string.Equals(s.Name, target, StringComparison.OrdinalIgnoreCase)) is { } standIn)
        {
            session.Send(ChatPackets.Talk(ChatType.Whisper, ChatPackets.NoSender, name, text));
            var reply = string.Format(WhisperReplies[_replyTurn++ % WhisperReplies.Length], name);
            Later(() =>
            {
                Said.Add((ChatType.Whisper, standIn.Name, reply));
                session.Send(ChatPackets.Talk(ChatType.Whisper, ChatPackets.NoSender, standIn.Name, reply));
            });
            return;
        }
        session.Send(ChatPackets.MessageId(ChatPackets.NotOnlineMessage));
    }

    // The stand-in the line names answers, else the nearest one in earshot.
    void AnswerNearby(SimUnit speaker, string name, string text)
    {
        var near = _world.Population.StandIns
            .Where(s => s.World == speaker.World && Distance(s, speaker) <= HearingRange)
            .OrderBy(s => text.Contains(s.Name, StringComparison.OrdinalIgnoreCase) ? 0 : 1).ThenBy(s => Distance(s, speaker))
            .FirstOrDefault();
        if (near is null)
            return;
        var reply = string.Format(Replies[_replyTurn++ % Replies.Length], name);
        Later(() => Say(near, ChatType.Normal, reply));
    }

    void Say(SimStandIn standIn, ChatType type, string text)
    {
        Said.Add((type, standIn.Name, text));
        var line = ChatPackets.Talk(type, standIn.Index, standIn.Name, text);
        if (type == ChatType.Global)
        {
            foreach (var session in _world.Sessions)
                if (session.WorldLoaded && !Mutes(session, ChatType.Global)) session.Send(line);
        }
        else
        {
            _world.Viewport.Broadcast(standIn, line);
        }
    }

    void AnnounceKill(SimUnit victim, SimUnit killer)
    {
        if (victim is not SimMonster { } monster || (monster.Level < NoticeLevel && !monster.Spawn.Elite))
            return;
        var name = killer switch
        {
            SessionUnit own => own.Character.Name,
            SimStandIn standIn => standIn.Name,
            _ => null,
        };
        if (name is null)
            return;
        foreach (var session in _world.Sessions)
            if (session.WorldLoaded) session.Send(ChatPackets.KillNotice(name, monster.CreatureId, monster.World));
    }

    void Later(Action send) => _pending.Add((_world.Tick + ReplyTicks, send));

    void Tick(long tick)
    {
        for (int i = 0; i < _pending.Count;)
        {
            if (_pending[i].Due > tick) { i++; continue; }
            var send = _pending[i].Send;
            _pending.RemoveAt(i);
            send();
        }
        if (tick % ShoutTicks == 0 && _world.Population.StandIns.ToList() is { Count: > 0 } standIns)
        {
            var who = standIns[_shoutTurn % standIns.Count];
            Say(who, ChatType.Global, Shouts[_shoutTurn++ % Shouts.Length]);
        }
    }

    static float Distance(SimUnit a, SimUnit b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z));
}

/*
 * Drives the Sandbox's chat end to end: each test logs characters in through a fresh fixture,
 * sends TALK packets as a client would, and steps the simulation until the expected packet turns
 * up in a session's record. Talk writes the client's layout and Heard decodes the server's, so the
 * assertions compare what each player was really sent. Nothing moves between steps, so a wait with
 * RunUntil has to come before any check on a reply.
 */
using Client.Net;
using Client.Social;
using Client.Tests.SimWorld;
using Sandbox.Content;
using Sandbox.World.Chat;

namespace Client.Tests.Social.Chat;

/// <summary>The Sandbox's chat between two logged-in characters and the stand-ins, stepped by the test.</summary>
public sealed class SandboxChatTests : IAsyncLifetime
{
    SimWorldFixture _fixture = null!;

    public async Task InitializeAsync() => _fixture = await SimWorldFixture.StartAsync();

    public async Task DisposeAsync() => await _fixture.DisposeAsync();

    static OutPacket Talk(ChatType type, string target, string text) =>
        OutPacket.Create(PacketCode.TALK).AddUInt8((byte)type).AddString(target).AddString(text);

    /// <summary>
    /// Decodes the whole record of TALK packets again on every call, so results accumulate over a
    /// test. The server's layout has a sender index between type and name, which the layout written
    /// by Talk lacks.
    /// </summary>
    static List<(ChatType Type, uint Sender, string Name, string Text)> Heard(SimWorldFixture.Player player) =>
        [.. player.Session.SentOf(PacketCode.TALK).Select(p =>
        {
            var r = p.Reader();
            return ((ChatType)r.GetUInt8(), r.GetUInt32(), r.GetString(), r.GetString());
        })];

    [Fact]
    public async Task Whispers_reach_one_character_with_an_echo_a_name_not_online_is_refused_and_long_lines_are_cut()
    {
        var anna = (await _fixture.ConnectAsync(1001)).Enter(SampleMaps.StartX, SampleMaps.StartZ);
        var ben = (await _fixture.ConnectAsync(1002)).Enter(SampleMaps.StartX + 1, SampleMaps.StartZ);
        string a = anna.Character.Name;

        anna.Send(Talk(ChatType.Whisper, ben.Character.Name, "  psst  "));
        _fixture.RunUntil(() => Heard(ben).Any(h => h.Type == ChatType.Whisper), "the whisper did not arrive");
        // The padding is trimmed from "  psst  ", and both copies carry the sender's name, so
        // Anna's echo names Anna and not Ben.
        Assert.Contains((ChatType.Whisper, ChatPackets.NoSender, a, "psst"), Heard(ben));
        Assert.Contains((ChatType.Whisper, ChatPackets.NoSender, a, "psst"), Heard(anna));

        anna.Send(Talk(ChatType.Whisper, "Nobody", "hello?"));
        _fixture.RunUntil(() => anna.Session.SentOf(PacketCode.MESSAGE_ID).Any(), "no answer for a name not online");
        var answer = anna.Session.SentOf(PacketCode.MESSAGE_ID).Single().Reader();
        // Skips the leading byte, because the message id follows it.
        answer.GetUInt8();
        Assert.Equal(ChatPackets.NotOnlineMessage, answer.GetUInt32());

        // The stand-ins shout on the global channel now and then: the line looked for is Anna's.
        anna.Send(Talk(ChatType.Global, "", new string('x', 250)));
        _fixture.RunUntil(() => Heard(ben).Any(h => h.Type == ChatType.Global && h.Name == a), "the global line did not arrive");
        Assert.Equal(WorldChat.MaxLineLength, Heard(ben).Single(h => h.Type == ChatType.Global && h.Name == a).Text.Length);
    }

    [Fact]
    public async Task A_stand_in_in_the_party_answers_party_lines_and_one_in_earshot_answers_normal_ones()
    {
        var anna = (await _fixture.ConnectAsync(1001)).Enter(SampleMaps.StartX, SampleMaps.StartZ);
        var mate = _fixture.World.Population.StandIns.First();
        anna.Send(OutPacket.Create(PacketCode.PARTY_REQUEST).AddUInt32(mate.Index));
        _fixture.RunUntil(() => _fixture.World.Party.PartyOf(anna.Index) is not null, "the stand-in did not join");

        anna.Send(Talk(ChatType.Party, "", "ready?"));
        _fixture.RunUntil(() => Heard(anna).Any(h => h.Type == ChatType.Party && h.Name == mate.Name), "the party mate never answered");
        // The first party line is Anna's own, ahead of the answer it provoked.
        Assert.Equal((ChatType.Party, anna.Index, anna.Character.Name, "ready?"), Heard(anna).First(h => h.Type == ChatType.Party));

        anna.Send(Talk(ChatType.Normal, "", "hello square"));
        _fixture.RunUntil(() => Heard(anna).Any(h => h.Type == ChatType.Normal && h.Name != anna.Character.Name), "nobody in the square answered");
        Assert.Contains((ChatType.Normal, anna.Index, anna.Character.Name, "hello square"), Heard(anna));
    }
}

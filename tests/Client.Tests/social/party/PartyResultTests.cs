/*
 * Feeds the server's answers to party requests and checks the pop-up they raise, or that none
 * comes. PartyFixture collects the pop-up data from the UI channel and supplies the texts, so most
 * checks read that data and call its button callbacks directly. The test of an invitation running
 * out looks at the real pop-up object instead, since closing by itself happens there.
 */
using Client.Net;
using Client.Social;
using Client.UI;

namespace Client.Tests.Social.Party;

public sealed class PartyResultTests : IDisposable
{
    readonly PartyFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Result numbers have their own meaning per opcode: 1 is "Already in a party." for a request
    /// but "Refused." for an answer. The first value only labels the case.
    /// </summary>
    public static TheoryData<string, ushort, byte, string?> Results => new()
    {
        // case, opcode, result, content shown (null: no pop-up)
        { "request listed", PacketCode.PARTY_REQUEST, 1, "Already in a party." },
        { "request success shows nothing", PacketCode.PARTY_REQUEST, 0, null },
        { "request 6 shows nothing", PacketCode.PARTY_REQUEST, 6, null },
        { "request with no content", PacketCode.PARTY_REQUEST, 11, "" },
        { "answer refused", PacketCode.PARTY_ANSWER, 1, "Refused." },
        { "leader change", PacketCode.PARTY_LEADER_CHANGE, 3, "Not possible." },
        { "move", PacketCode.PARTY_MOVE, 5, "Not possible." },
        { "move unlisted", PacketCode.PARTY_MOVE, 13, null },
        { "assist unlisted", PacketCode.PARTY_ASSIST, 0, null },
        { "summon unlisted", PacketCode.PARTY_SUMMON, 8, null },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void A_result_shows_its_listed_text_and_nothing_else(string _, ushort code, byte result, string? content)
    {
        PartyFixture.Feed(OutPacket.Create(code).AddUInt8(result));
        if (content is null)
        {
            Assert.Empty(_f.PopUps);
            return;
        }
        var popUp = Assert.Single(_f.PopUps);
        Assert.Equal(PopUpData.PopUpType.SIMPLE, popUp.TypePopUp);
        Assert.Equal("Party", popUp.Title.GetText());
        Assert.Equal(content, popUp.Content.GetText());
    }

    /// <summary>
    /// These results carry a 32-bit number of seconds behind the result byte. A request puts it in
    /// as it is, 30 becoming "Wait 30 s."; move and summon split it, so 3720 becomes 1 hour and 2
    /// minutes.
    /// </summary>
    [Theory]
    [InlineData(PacketCode.PARTY_REQUEST, 15, 30, "Wait 30 s.")]
    [InlineData(PacketCode.PARTY_MOVE, 12, 3600 + 120, "Try again in 1 Hour 2 Minutes.")]
    [InlineData(PacketCode.PARTY_SUMMON, 7, 3600 + 120, "Try again in 1 Hour 2 Minutes.")]
    public void A_waiting_time_is_written_into_its_text(ushort code, byte result, int seconds, string content)
    {
        PartyFixture.Feed(OutPacket.Create(code).AddUInt8(result).AddInt32(seconds));
        Assert.Equal(content, Assert.Single(_f.PopUps).Content.GetText());
    }

    [Fact]
    public void An_invitation_answers_with_its_buttons_and_runs_out_silently()
    {
        // With result 0 this opcode is not a result but an invitation: it carries the inviter's
        // number, the name and the time the pop-up stays, 20 here.
        PartyFixture.Feed(OutPacket.Create(PacketCode.PARTY_ANSWER).AddUInt8(0).AddUInt32(55).AddString("Aldric").AddInt32(20));
        var invitation = Assert.Single(_f.PopUps);
        Assert.Equal(PopUpData.PopUpType.FULL, invitation.TypePopUp);
        Assert.Equal("Aldric invites you.", Client.Tests.UI.ShownText.Of(invitation.Content.GetText()));
        Assert.Equal(("Join", "Refuse"), (invitation.Accept.GetText(), invitation.Cancel.GetText()));
        Assert.Equal(20, invitation.DurationTime);

        // Both callbacks are run in turn only to read what they send: 1 for accept, 0 for refuse.
        invitation.OnAccept!();
        invitation.OnCancel!();
        Assert.Equal([1, 0], _f.Sent(PacketCode.PARTY_ANSWER).Select(p => (int)p.GetUInt8()));
    }

    [Fact]
    public void The_invitation_pop_up_closes_by_itself_without_an_answer()
    {
        PartyFixture.Feed(OutPacket.Create(PacketCode.PARTY_ANSWER).AddUInt8(0).AddUInt32(55).AddString("Aldric").AddInt32(2));
        _f.Kit.Step();
        var popUp = Assert.Single(Open());
        // The pop-up lasts 2 and the wait allows up to 5, so it has to close without a click.
        // Running out must not count as a refusal, hence no answer is sent.
        Assert.True(_f.Kit.Host.RunUntil(() => !popUp.IsActiveAndEnabled, 5));
        Assert.Empty(_f.Sent(PacketCode.PARTY_ANSWER));
    }

    /// <summary>
    /// Counts only pop-ups that are showing, so an inactive one in the scene does not disturb the
    /// check.
    /// </summary>
    List<UIPopUp> Open() => _f.Kit.Host.Runtime.Objects.FindObjectsOfType<UIPopUp>().Where(p => p.IsActiveAndEnabled).ToList();
}

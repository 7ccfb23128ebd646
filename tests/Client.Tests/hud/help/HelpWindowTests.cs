/*
 * Runs the help window against real HTTP fetches from a local server that counts requests and can
 * be told to fail. Answer feeds a guide packet, the window starts fetching the picture of the page
 * it shows, and WaitPicture steps the host until no fetch is running. A page's LoadingState
 * carries the outcome: 1 while fetching, 2 when finished, and back to 0 after a failed fetch so
 * that the next visit tries again. The tests tell the pictures apart by width, 8 for one.png and 4
 * for two.png.
 */
using Client.Core;
using Client.Data;
using Client.Hud;
using Client.Net;
using Client.Tests.Data;
using Client.Tests.Hud.Bars;
using Client.Units;
using Sandbox.Content;

namespace Client.Tests.Hud.Help;

/// <summary>
/// The help window against a small web server of pictures: the guide's pages, their pictures fetched
/// once each and kept with their page, a failed fetch tried again on the next visit, and the answers
/// that open the window or not.
/// </summary>
public sealed class HelpWindowTests : IDisposable
{
    /// <summary>
    /// Text 10 is the guide's title, 11 and 12 are page descriptions, and message 2558 is the title
    /// shown when there is no guide.
    /// </summary>
    readonly HudBarsFixture _f = new(new TableSet().WithTexts(LanguageFile.Tutorial, (10, "Equipment"), (11, "First page"), (12, "Second page")),
        (2558, "No guide"));
    /// <summary>
    /// The random part keeps runs at the same time from sharing or deleting each other's folder.
    /// </summary>
    readonly string _folder = Path.Combine(Path.GetTempPath(), "help-pictures-" + Guid.NewGuid().ToString("N"));
    readonly ContentServer _server;
    readonly LoopbackContentHost _web;
    readonly UIWindowHelp _help;
    readonly List<string> _opened = [];
    /// <summary>
    /// Counts the raises of the TutorialShow channel, which also happen for answers that leave the
    /// window closed.
    /// </summary>
    int _shown;

    public HelpWindowTests()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllBytes(Path.Combine(_folder, "one.png"), Png(8, 6));
        File.WriteAllBytes(Path.Combine(_folder, "two.png"), Png(4, 4));
        // Two bad pictures: one whose bytes are no image at all, and one that claims 60000 by
        // 60000 pixels in its header.
        File.WriteAllBytes(Path.Combine(_folder, "text.png"), "not a picture"u8.ToArray());
        File.WriteAllBytes(Path.Combine(_folder, "giant.png"), PngHeader(60000, 60000));
        _server = new ContentServer(_folder, "/help/");
        _web = LoopbackContentHost.Start(_server);
        BundleServices.Http = new Engine.Platform.HttpService();
        // Records the address instead of opening a browser, and reports success to the window.
        UIWindowHelp.OpenPage = address => { _opened.Add(address); return true; };
        _help = UIWindowHelpBuilder.Build(_f.Kit.Canvas, _f.Kit.Context);
        _f.Kit.Channel(Client.UI.UIChannels.TutorialShow).OnEventRaised += _ => _shown++;
        _f.Kit.Step();
    }

    /// <summary>
    /// The server stops before its folder is deleted, so no request can still be reading a file
    /// there.
    /// </summary>
    public void Dispose()
    {
        _f.Dispose();
        _web.Dispose();
        Directory.Delete(_folder, true);
    }

    /// <summary>
    /// Four bytes for each pixel, all zero; the tests look at the size, not the content.
    /// </summary>
    static byte[] Png(int w, int h) => PngWriter.Encode(w, h, new byte[w * h * 4]);

    // A valid PNG signature and header naming a size no picture of a guide has.
    static byte[] PngHeader(int w, int h)
    {
        var png = Png(1, 1);
        // In a PNG the 8-byte signature, the 4-byte chunk length and the 4-byte chunk name come
        // first, so the width starts at byte 16 and the height at byte 20, both with the highest
        // byte first. 60000 becomes 0, 0, 234, 96.
        png[16] = (byte)(w >> 24); png[17] = (byte)(w >> 16); png[18] = (byte)(w >> 8); png[19] = (byte)w;
        png[20] = (byte)(h >> 24); png[21] = (byte)(h >> 16); png[22] = (byte)(h >> 8); png[23] = (byte)h;
        return png;
    }

    string Url(string name) => $"http://127.0.0.1:{_web.Port}/help/{name}";

    /// <summary>
    /// Writes the fields in the order the client reads them: the flag that a guide exists, the
    /// title's text number, the link, the page count in one byte, then a text number and a picture
    /// address per page.
    /// </summary>
    static void Answer(string link, params (int Text, string Picture)[] pages)
    {
        var packet = OutPacket.Create(PacketCode.TUTORIAL_DATA).AddBool(true).AddInt32(10).AddString(link).AddUInt8((byte)pages.Length);
        foreach (var (text, picture) in pages)
            packet.AddInt32(text).AddString(picture);
        HudBarsFixture.Feed(packet);
    }

    /// <summary>
    /// A failed fetch also leaves state 1, so this returns after failures too and the caller must
    /// check the outcome itself.
    /// </summary>
    void WaitPicture() => Assert.True(_f.Kit.Host.RunUntil(() => !_help.Pages.Any(p => p.LoadingState == 1), 20), "the pictures did not arrive");

    [Fact]
    public void A_guide_opens_on_its_first_page_and_paging_fetches_each_picture_once()
    {
        Answer(Url("page"), (11, Url("one.png")), (12, Url("two.png")));
        Assert.True(_help.Window.IsOpen);
        Assert.Equal(("Equipment", "First page", true, 1), (_help.Title, _help.Description, _help.LinkShown, _shown));
        Assert.Equal((1, 2), (_help.Pager.CurrentPage, _help.Pager.MaxPages));
        Assert.True(_help.SpinnerShown);
        WaitPicture();
        Assert.Equal((8, false, 1f), (_help.Picture.Sprite!.Texture.Width, _help.SpinnerShown, _help.Picture.Color.A));

        _help.Pager.OnClickNext();
        // The first page's picture never shows on the second: it is hidden until the second's arrives,
        // which on a busy machine can be before the click returns.
        Assert.Equal("Second page", _help.Description);
        Assert.True(_help.Picture.Color.A == 0f || _help.Picture.Sprite!.Texture.Width == 4, "the first page's picture shows on the second");
        WaitPicture();
        Assert.Equal(4, _help.Picture.Sprite!.Texture.Width);
        // Going back and forth without waiting must show the kept pictures at once; the counts
        // below prove that neither was asked for a second time.
        _help.Pager.OnClickPrevious();
        _help.Pager.OnClickNext();
        Assert.Equal((1, 1), (_server.RequestCount("one.png"), _server.RequestCount("two.png")));
        Assert.Equal(1f, _help.Picture.Color.A);

        _help.LinkButton.OnClick.Invoke();
        Assert.Equal([Url("page")], _opened);
    }

    [Fact]
    public void A_guide_cut_short_adds_none_of_its_pages()
    {
        var whole = OutPacket.Create(PacketCode.TUTORIAL_DATA).AddBool(true).AddInt32(10).AddString("").AddUInt8(3)
            .AddInt32(11).AddString("a.png").AddInt32(12).AddString("b.png").AddInt32(13).AddString("c.png");
        byte[] body = whole.Body.ToArray();
        // Hidden: a cut answer opens nothing, wherever it is cut.
        foreach (int length in new[] { body.Length - 2, body.Length - 8, 4 })
        {
            Client.Net.PacketReceiver.ReceivePacket(new Client.Net.InPacket(PacketCode.TUTORIAL_DATA, body[..length]));
            Assert.False(_help.Window.IsOpen);
            Assert.Empty(_help.Pages);
        }
        // Open: the pages it had stay, and nothing of the cut answer joins them.
        Answer("", (11, Url("one.png")));
        Client.Net.PacketReceiver.ReceivePacket(new Client.Net.InPacket(PacketCode.TUTORIAL_DATA, body[..(body.Length - 2)]));
        Assert.Equal(["one.png"], _help.Pages.Select(p => Path.GetFileName(p.ImageFile)));
        Assert.Equal(1, _help.Pager.MaxPages);
        // Three cut answers while hidden, one whole answer and one cut while open: each of the
        // five raised the channel, even though the cut ones added no page.
        Assert.Equal(5, _shown);
    }

    [Fact]
    public void A_picture_that_arrives_after_its_page_was_left_waits_with_its_page()
    {
        Answer("", (11, Url("one.png")), (12, Url("two.png")));
        // Leaves the first page without waiting, so its fetch may still be running. Its picture
        // must then appear as soon as the page is visited again, with no second request.
        _help.Pager.OnClickNext();
        WaitPicture();
        Assert.Equal(4, _help.Picture.Sprite!.Texture.Width);
        _help.Pager.OnClickPrevious();
        Assert.Equal((8, false), (_help.Picture.Sprite!.Texture.Width, _help.SpinnerShown));
        Assert.Equal(1, _server.RequestCount("one.png"));
    }

    [Fact]
    public void A_failed_fetch_keeps_the_spinner_and_the_next_visit_tries_again()
    {
        // The fault hits the first request for one.png, so the retry succeeds and the server
        // counts two requests in all.
        _server.AddFaults("one.png", ContentFault.ServerError);
        Answer("", (11, Url("one.png")), (12, Url("two.png")));
        WaitPicture();
        Assert.Equal((0, true), (_help.Pages[0].LoadingState, _help.SpinnerShown));
        _help.Pager.OnClickNext();
        _help.Pager.OnClickPrevious();
        WaitPicture();
        Assert.Equal((2, false, 8), (_help.Pages[0].LoadingState, _help.SpinnerShown, _help.Picture.Sprite!.Texture.Width));
        Assert.Equal(2, _server.RequestCount("one.png"));
    }

    /// <summary>
    /// Both files download but give no usable picture. The page still ends in state 2, not 0, so
    /// the spinner goes and the picture stays transparent while the text remains.
    /// </summary>
    [Theory]
    [InlineData("text.png")]
    [InlineData("giant.png")]
    public void A_picture_that_is_not_one_or_is_huge_leaves_its_page_without_a_picture_and_without_the_spinner(string name)
    {
        Answer("", (11, Url(name)));
        WaitPicture();
        Assert.Equal((2, false, 0f), (_help.Pages[0].LoadingState, _help.SpinnerShown, _help.Picture.Color.A));
        Assert.Equal("First page", _help.Description);
    }

    [Fact]
    public void No_guide_opens_the_window_with_the_error_and_a_guide_without_pages_does_not()
    {
        HudBarsFixture.Feed(OutPacket.Create(PacketCode.TUTORIAL_DATA).AddBool(false));
        Assert.Equal((true, "No guide", true, false, 1), (_help.Window.IsOpen, _help.Title, _help.ErrorShown, _help.LinkShown, _shown));
        // Closed first, so that the closed window checked below is the result of the second
        // answer.
        _help.Window.Hide();

        // A link of blanks counts as no link. The title is still taken over and the channel raised
        // a second time, but without pages the window stays closed.
        Answer("   ");
        Assert.Equal((false, "Equipment", false, false, 2), (_help.Window.IsOpen, _help.Title, _help.ErrorShown, _help.LinkShown, _shown));
    }

    [Fact]
    public void An_answer_while_the_window_is_open_adds_its_pages_and_one_while_hidden_starts_afresh()
    {
        Answer("", (11, Url("one.png")));
        Answer("", (12, Url("two.png")));
        Assert.Equal(2, _help.Pages.Count);
        _help.Window.Hide();
        Answer("", (12, Url("two.png")));
        // CurrentPage on the window counts from 0, while the pager's CurrentPage counts from 1.
        // The hidden window dropped its two earlier pages, so just the new one is left.
        Assert.Equal((1, 0, "Second page"), (_help.Pages.Count, _help.CurrentPage, _help.Description));
    }
}

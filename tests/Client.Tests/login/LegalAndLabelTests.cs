/*
 * Takes the legal links from the server's packet to the web browser: Legal.HandleLinks keeps the
 * addresses, a click raises a confirmation, and an accepted web address goes to the hook that
 * LoginRoad.WatchPages installs. Legal.Reset has to drop the Sandbox's own answer first, because
 * otherwise the packets made here would come second and be ignored. The version label and the
 * foot's height are read from the same login scene.
 */
using Client.Core;
using Client.Login;
using Client.Net;

namespace Client.Tests.Login;

public sealed class LegalAndLabelTests
{
    static InPacket Links(string prefix, string guide)
    {
        var packet = OutPacket.Create(PacketCodeCSS.EXTERNAL_URL_LINKS);
        for (int i = 0; i < 6; i++) packet.AddString(prefix + i);
        packet.AddString(guide);
        return new InPacket(PacketCodeCSS.EXTERNAL_URL_LINKS, packet.Body.ToArray());
    }

    [Fact]
    public async Task The_links_open_after_a_confirmation_the_first_answer_wins_and_the_version_shows()
    {
        await using var road = LoginRoad.Start();
        var opened = LoginRoad.WatchPages();
        road.ReachLoginForm();
        var legal = road.Find<Legal>()!;
        road.RunUntil(() => Legal.Loaded, what: "the links did not come");
        Assert.Equal(road.Sandbox.Host.HttpUrl + "/legal/support", Legal.SupportLink);

        // Before any answer a click does nothing.
        Legal.Reset();
        legal.onClickTerms();
        road.Host.Step();
        Assert.Empty(road.PopUps);

        Legal.HandleLinks(Links("https://first.example/", "file:///etc/passwd"));
        Legal.HandleLinks(Links("https://second.example/", "https://second.example/guide"));
        legal.onClickPrivacy();
        road.AnswerPopUp(accept: false);
        Assert.Empty(opened);
        legal.HandleClickSupport();
        Assert.Equal("This opens a page in your web browser. Continue?", road.AnswerPopUp());
        Assert.Equal(["https://first.example/5"], opened);
        // A page that is not on the web never opens, confirmed or not.
        legal.HandleClickGuide();
        road.AnswerPopUp();
        // The count is still one, the support page from before, so the accepted file address added
        // nothing.
        Assert.Single(opened);

        var version = road.Find<UIVersion>()!.GetComponent<Engine.UI.Text>()!;
        Assert.Equal($"Version {SceneLoader.Version}", version.Value);
        // On the desktop the foot sits at the desktop height.
        Assert.Equal(24f, road.Find<UIPlatform>()!.GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition.Y);
    }
}

using Client.Core;
using Client.Net;
using Client.UI;
using Engine;

namespace Client.Login;

/// <summary>
/// The seven web pages the connect server names (privacy policy, terms of service, social page,
/// ranking, credits, support, guide), opened in the system browser after the player confirms. The
/// first answer of the run wins, whichever screen asked.
/// </summary>
internal sealed class Legal : Component
{
    static Legal() => ClientState.Register(typeof(Legal), Reset);

    static string? _privacyPolicyLink;
    static string? _termsOfServiceLink;
    static string? _socialLink;
    static string? _rankingLink;
    static string? _creditsLink;
    static string? _supportLink;
    static string? _guideLink;
    static bool loaded;

    public static bool Loaded => loaded;

    /// <summary>The support page, once the connect server named it; empty before.</summary>
    public static string SupportLink => _supportLink ?? "";

    internal static void Reset()
    {
        _privacyPolicyLink = _termsOfServiceLink = _socialLink = _rankingLink = _creditsLink = _supportLink = _guideLink = null;
        loaded = false;
    }

    protected override void OnCreated()
    {
        NetworkManagerCSS.RegisterCallback(PacketCodeCSS.EXTERNAL_URL_LINKS, HandleLinks);
        OutPacket.SendSimpleCSS(PacketCodeCSS.EXTERNAL_URL_LINKS);
    }

    protected override void OnDestroyed() => NetworkManagerCSS.RemoveCallback(PacketCodeCSS.EXTERNAL_URL_LINKS, HandleLinks);

    public static void HandleLinks(InPacket packet)
    {
        if (loaded) return;
        _privacyPolicyLink = packet.GetString();
        _termsOfServiceLink = packet.GetString();
        _socialLink = packet.GetString();
        _rankingLink = packet.GetString();
        _creditsLink = packet.GetString();
        _supportLink = packet.GetString();
        _guideLink = packet.GetString();
        loaded = true;
    }

    public void onClickPrivacy() => OpenLink(_privacyPolicyLink);
    public void onClickTerms() => OpenLink(_termsOfServiceLink);
    public void onClickSocial() => OpenLink(_socialLink);
    public void onClickRanking() => OpenLink(_rankingLink);
    public void HandleClickCredits() => OpenLink(_creditsLink);
    public void HandleClickSupport() => OpenLink(_supportLink);
    public void HandleClickGuide() => OpenLink(_guideLink);

    /// <summary>Asks first; the page opens on accept (and only an http or https page opens at all).</summary>
    public static void OpenLink(string? link)
    {
        if (string.IsNullOrEmpty(link)) return;
        UIPopUpManager.Show(new PopUpData(0, AccountTextId.OpenLinkConfirm)
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            OnAccept = () => FakeBrowser.OpenPage(link),
        });
    }
}

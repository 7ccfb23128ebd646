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
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public string? PrivacyPolicyLink;
        public string? TermsOfServiceLink;
        public string? SocialLink;
        public string? RankingLink;
        public string? CreditsLink;
        public string? SupportLink;
        public string? GuideLink;
        public bool Loaded;
    }

    static State S => ClientContext.Current.Get<State>();

    public static bool Loaded => S.Loaded;

    /// <summary>The support page, once the connect server named it; empty before.</summary>
    public static string SupportLink => S.SupportLink ?? "";

    internal static void Reset()
    {
        var s = S;
        s.PrivacyPolicyLink = s.TermsOfServiceLink = s.SocialLink = s.RankingLink = s.CreditsLink = s.SupportLink = s.GuideLink = null;
        s.Loaded = false;
    }

    protected override void OnCreated()
    {
        NetworkManagerCSS.RegisterCallback(PacketCodeCSS.EXTERNAL_URL_LINKS, HandleLinks);
        OutPacket.SendSimpleCSS(PacketCodeCSS.EXTERNAL_URL_LINKS);
    }

    protected override void OnDestroyed() => NetworkManagerCSS.RemoveCallback(PacketCodeCSS.EXTERNAL_URL_LINKS, HandleLinks);

    public static void HandleLinks(InPacket packet)
    {
        var s = S;
        if (s.Loaded) return;
        s.PrivacyPolicyLink = packet.GetString();
        s.TermsOfServiceLink = packet.GetString();
        s.SocialLink = packet.GetString();
        s.RankingLink = packet.GetString();
        s.CreditsLink = packet.GetString();
        s.SupportLink = packet.GetString();
        s.GuideLink = packet.GetString();
        s.Loaded = true;
    }

    public void onClickPrivacy() => OpenLink(S.PrivacyPolicyLink);
    public void onClickTerms() => OpenLink(S.TermsOfServiceLink);
    public void onClickSocial() => OpenLink(S.SocialLink);
    public void onClickRanking() => OpenLink(S.RankingLink);
    public void HandleClickCredits() => OpenLink(S.CreditsLink);
    public void HandleClickSupport() => OpenLink(S.SupportLink);
    public void HandleClickGuide() => OpenLink(S.GuideLink);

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

using System.Net.Mail;
using Client.Net;
using Sandbox.Connect;
using Sandbox.Tcp;

namespace Sandbox.Login;

/// <summary>
/// The connect server's account manager and social login: password and e-mail changes, the linked
/// social accounts, linking one more, and logging in with a social id (an unknown id gets an account
/// of its own). Every change needs the login token the account was given.
/// </summary>
public sealed class AccountManagerHandlers
{
    readonly ConnectServer _server;
    readonly AccountStore _accounts;
    readonly LoginTokens _tokens;

    public AccountManagerHandlers(ConnectServer server, AccountStore accounts, LoginTokens tokens)
    {
        _server = server;
        _accounts = accounts;
        _tokens = tokens;
        server.Handle(PacketCodeCSS.PASSWORD_CHANGE, AnswerPasswordChange);
        server.Handle(PacketCodeCSS.EMAIL_CHANGE, AnswerEmailChange);
        server.Handle(PacketCodeCSS.GET_SOCIAL_NETWORKS, AnswerSocialNetworks);
        server.Handle(PacketCodeCSS.ASSOCIATE_SOCIAL_NETWORK, AnswerAssociate);
        server.Handle(PacketCodeCSS.SOCIAL_LOGIN, AnswerSocialLogin);
    }

    ConnectScript Limits => _server.Script;

    SandboxAccount? Holder(string token, uint? accountId = null) =>
        _tokens.AccountOf(token) is { } id && (accountId is null || accountId == id) ? _accounts.FindById(id) : null;

    void AnswerPasswordChange(SandboxSession session, InPacket request)
    {
        var password = request.GetString();
        var repeat = request.GetString();
        var accountId = request.GetUInt32();
        var account = Holder(request.GetString(), accountId);
        int? refusal = account is null ? SandboxTextId.NotLoggedIn
            : password != repeat ? SandboxTextId.PasswordsDiffer
            : password.Length < Limits.PasswordLengthMin || password.Length > Limits.PasswordLengthMax ? SandboxTextId.OutsideLimits
            : null;
        if (refusal is null)
        {
            _accounts.SetPassword(account!, password);
            account!.SocialOnly = false;
        }
        session.Send(OutPacket.Create(PacketCodeCSS.PASSWORD_CHANGE).AddBool(refusal is null).AddInt32(refusal ?? SandboxTextId.PasswordChanged));
    }

    void AnswerEmailChange(SandboxSession session, InPacket request)
    {
        var email = request.GetString();
        var repeat = request.GetString();
        var accountId = request.GetUInt32();
        var account = Holder(request.GetString(), accountId);
        int? refusal = account is null ? SandboxTextId.NotLoggedIn
            : email != repeat ? SandboxTextId.PasswordsDiffer
            : !MailAddress.TryCreate(email, out _) || email.Length > Limits.EmailLengthMax ? SandboxTextId.InvalidEmail
            : null;
        if (refusal is null) account!.Email = email;
        session.Send(OutPacket.Create(PacketCodeCSS.EMAIL_CHANGE).AddBool(refusal is null).AddInt32(refusal ?? SandboxTextId.EmailChanged));
    }

    void AnswerSocialNetworks(SandboxSession session, InPacket request)
    {
        var account = Holder(request.GetString());
        var answer = OutPacket.Create(PacketCodeCSS.GET_SOCIAL_NETWORKS);
        if (account is null)
        {
            session.Send(answer.AddUInt8(1));
            return;
        }
        var codes = account.SocialLinks.Keys.Order().ToArray();
        answer.AddUInt8(0).AddUInt8((byte)codes.Length);
        foreach (var code in codes) answer.AddUInt8(code);
        session.Send(answer);
    }

    void AnswerAssociate(SandboxSession session, InPacket request)
    {
        var account = Holder(request.GetString());
        var provider = request.GetUInt8();
        var socialId = request.GetString();
        var answer = OutPacket.Create(PacketCodeCSS.ASSOCIATE_SOCIAL_NETWORK);
        if (account is null)
        {
            session.Send(answer.AddUInt8(2));
            return;
        }
        if (provider is < 1 or > 4 || socialId.Length == 0 || _accounts.FindSocial(provider, socialId) is { } other && other != account)
        {
            session.Send(answer.AddUInt8(1).AddString("This social account cannot be linked (it belongs to another account)."));
            return;
        }
        account.SocialLinks[provider] = socialId;
        session.Send(answer.AddUInt8(0).AddUInt8(provider).AddString("The social account is now linked."));
    }

    void AnswerSocialLogin(SandboxSession session, InPacket request)
    {
        var provider = request.GetUInt8();
        var socialId = request.GetString();
        var email = request.GetString();
        if (provider is < 1 or > 4 || socialId.Length == 0)
        {
            session.Send(OutPacket.Create(PacketCodeCSS.SOCIAL_LOGIN).AddUInt8(1).AddInt32(SandboxTextId.SocialUnavailable));
            return;
        }
        var account = _accounts.FindSocial(provider, socialId) ?? _accounts.AddSocial(provider, socialId, email);
        if (account.Banned)
        {
            session.Send(OutPacket.Create(PacketCodeCSS.SOCIAL_LOGIN).AddUInt8(1).AddInt32(SandboxTextId.Banned));
            return;
        }
        // A social account of its own has no password or e-mail to change; one linked to a full account has.
        var answer = OutPacket.Create(PacketCodeCSS.SOCIAL_LOGIN).AddUInt8(0).AddUInt32(account.Id).AddString(account.AccountData)
            .AddBool(account.Confirmed).AddString(_tokens.Issue(account.Id)).AddString(socialId).AddUInt8(provider)
            .AddBool(!account.SocialOnly);
        session.Send(account.WriteSubscription(answer));
    }
}

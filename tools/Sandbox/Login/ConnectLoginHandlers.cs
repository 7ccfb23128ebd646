using System.Collections.Concurrent;
using System.Net.Mail;
using Client.Net;
using Sandbox.Connect;
using Sandbox.Tcp;

namespace Sandbox.Login;

/// <summary>
/// The connect server's side of the login road: the in-app-update prompt after each hello, the update
/// answer, account login, registration, password recovery, the channel list, link and install-referrer
/// reports, and refusals of legacy-account updates. Passwords are compared against salted hashes and never logged.
/// </summary>
public sealed class ConnectLoginHandlers
{
    readonly ConnectServer _server;
    readonly AccountStore _accounts;
    readonly LoginTokens _tokens;
    readonly LoginScript _script;
    readonly ConcurrentQueue<string> _loginNames = new();
    int _updateRequests;

    public ConnectLoginHandlers(ConnectServer server, AccountStore accounts, LoginTokens tokens, LoginScript script)
    {
        _server = server;
        _accounts = accounts;
        _tokens = tokens;
        _script = script;
        server.HelloReceived += Greet;
        server.Handle(PacketCodeCSS.UPDATE_BUNDLES, AnswerUpdate);
        server.Handle(PacketCodeCSS.NORMAL_LOGIN, AnswerLogin);
        server.Handle(PacketCodeCSS.NORMAL_REGISTER, AnswerRegister);
        server.Handle(PacketCodeCSS.PASSWORD_RECOVERY, AnswerRecovery);
        server.Handle(PacketCodeCSS.SERVER_LIST, AnswerChannelList);
        server.Handle(PacketCodeCSS.DEEPLINK_METRICS_LOGIN, AnswerDeepLink);
        server.Handle(PacketCodeCSS.DEEPLINK_METRICS_REFERRER, AnswerReferrer);
        server.Handle(PacketCodeCSS.UPDATE_LEGACY_ACCOUNT,
            (s, _) => Refuse(s, PacketCodeCSS.UPDATE_LEGACY_ACCOUNT, SandboxTextId.LegacyUnavailable));
    }

    public int UpdateRequests => Volatile.Read(ref _updateRequests);

    /// <summary>The account names of every login attempt, in arrival order (never a password).</summary>
    public IReadOnlyList<string> LoginNames => _loginNames.ToArray();

    ConnectScript Limits => _server.Script;

    void Greet(SandboxSession session, Sandbox.Connect.ConnectHello hello)
    {
        if (_script.PromptInAppUpdate) session.Send(OutPacket.Create(PacketCodeCSS.IN_APP_UPDATE));
    }

    void AnswerUpdate(SandboxSession session, InPacket request)
    {
        Interlocked.Increment(ref _updateRequests);
        var answer = OutPacket.Create(PacketCodeCSS.UPDATE_BUNDLES);
        switch (_script.UpdateAnswer)
        {
            case UpdateAnswer.Wait:
                answer.AddUInt8(2);
                break;
            case UpdateAnswer.NewVersion:
                answer.AddUInt8(1).AddUInt32(_script.NewVersion);
                break;
            case UpdateAnswer.ShortList:
                var all = _script.Bundles;
                answer.AddUInt8(0).AddString(_script.BundleBaseUrl).AddInt32(all.Count);
                foreach (var bundle in all.Take(all.Count / 2)) answer.AddString(bundle.Name).AddUInt32(bundle.Size).AddString(bundle.Hash);
                break;
            default:
                var bundles = _script.UpdateAnswer == UpdateAnswer.EmptyList ? [] : _script.Bundles;
                answer.AddUInt8(0).AddString(_script.BundleBaseUrl).AddInt32(bundles.Count);
                foreach (var bundle in bundles) answer.AddString(bundle.Name).AddUInt32(bundle.Size).AddString(bundle.Hash);
                answer.AddBool(_script.IsAppleTest).AddBool(_script.UseReferrerId)
                    .AddBool(_script.UseAccountRegisterCaptcha).AddBool(_script.DisableSocialLogin);
                break;
        }
        session.Send(answer);
    }

    // A marketing link is accepted; one naming a coupon also opens the shop with it.
    static void AnswerDeepLink(SandboxSession session, InPacket request)
    {
        var link = request.GetString();
        var query = link.Contains('?', StringComparison.Ordinal) ? System.Web.HttpUtility.ParseQueryString(link[(link.IndexOf('?') + 1)..]) : null;
        var coupon = query?["coupon"] ?? "";
        session.Send(OutPacket.Create(PacketCodeCSS.DEEPLINK_METRICS_LOGIN).AddBool(true).AddBool(coupon.Length > 0).AddString(coupon));
    }

    /// <summary>The install-referrer summaries received, in arrival order.</summary>
    public IReadOnlyList<string> Referrers => _referrers.ToArray();

    readonly ConcurrentQueue<string> _referrers = new();

    void AnswerReferrer(SandboxSession session, InPacket request)
    {
        _referrers.Enqueue(request.GetString());
        session.Send(OutPacket.Create(PacketCodeCSS.DEEPLINK_METRICS_REFERRER).AddBool(true).AddBool(false).AddString(""));
    }

    void AnswerLogin(SandboxSession session, InPacket request)
    {
        var name = request.GetString();
        var password = request.GetString();
        request.GetBool();
        _loginNames.Enqueue(name);
        if (!_script.AnswerLogins) return;
        var account = _accounts.Find(name);
        int? refusal = account is null ? SandboxTextId.UnknownAccount
            : !account.Password.Matches(password) ? SandboxTextId.WrongPassword
            : account.Banned ? SandboxTextId.Banned
            : account.InGame || _tokens.IsConnected(account.Id) ? SandboxTextId.AlreadyConnected
            : null;
        if (refusal is { } text) Refuse(session, PacketCodeCSS.NORMAL_LOGIN, text);
        else Accept(session, account!, password);
    }

    // The answer carries the password back: the client remembers what the server confirmed.
    void Accept(SandboxSession session, SandboxAccount account, string password)
    {
        var answer = OutPacket.Create(PacketCodeCSS.NORMAL_LOGIN).AddUInt8(0)
            .AddUInt32(account.Id).AddString(account.AccountData).AddBool(account.Confirmed)
            .AddString(_tokens.Issue(account.Id)).AddString(account.Name).AddString(password);
        session.Send(account.WriteSubscription(answer));
    }

    void AnswerRegister(SandboxSession session, InPacket request)
    {
        request.GetBool();
        var name = request.GetString();
        var password = request.GetString();
        var repeat = request.GetString();
        var email = request.GetString();
        request.GetUInt32();
        int? refusal = !Within(name, Limits.AccountLengthMin, Limits.AccountLengthMax)
                || !Within(password, Limits.PasswordLengthMin, Limits.PasswordLengthMax)
                || !Within(email, Limits.EmailLengthMin, Limits.EmailLengthMax) ? SandboxTextId.OutsideLimits
            : !name.All(char.IsAsciiLetterOrDigit) ? SandboxTextId.InvalidName
            : password != repeat ? SandboxTextId.PasswordsDiffer
            : !MailAddress.TryCreate(email, out _) ? SandboxTextId.InvalidEmail
            : null;
        var account = refusal is null ? _accounts.Add(name, password, email) : null;
        if (refusal is null && account is null) refusal = SandboxTextId.NameTaken;
        // A registration that succeeds logs the player in.
        if (refusal is { } text) Refuse(session, PacketCodeCSS.NORMAL_REGISTER, text);
        else Accept(session, account!, password);
    }

    void AnswerRecovery(SandboxSession session, InPacket request)
    {
        var name = request.GetString();
        var password = request.GetString();
        var repeat = request.GetString();
        var account = _accounts.Find(name);
        int? refusal = account is null ? SandboxTextId.UnknownAccount
            : password != repeat ? SandboxTextId.PasswordsDiffer
            : !Within(password, Limits.PasswordLengthMin, Limits.PasswordLengthMax) ? SandboxTextId.OutsideLimits
            : null;
        if (refusal is { } text)
        {
            Refuse(session, PacketCodeCSS.PASSWORD_RECOVERY, text);
            return;
        }
        _accounts.SetPassword(account!, password);
        session.Send(OutPacket.Create(PacketCodeCSS.PASSWORD_RECOVERY).AddUInt8(0).AddInt32(SandboxTextId.PasswordChanged));
    }

    void AnswerChannelList(SandboxSession session, InPacket request) =>
        session.Send(SandboxChannels.Write(OutPacket.Create(PacketCodeCSS.SERVER_LIST), _script.Channels));

    static void Refuse(SandboxSession session, ushort code, int textId) =>
        session.Send(OutPacket.Create(code).AddUInt8(1).AddInt32(textId));

    static bool Within(string text, int min, int max) => text.Length >= min && text.Length <= max;
}

using Client.Core;
using Client.Net;
using Sandbox.Content;
using Sandbox.World;

namespace Sandbox.Login;

/// <summary>
/// The Sandbox with the whole login road: the sample content bundles served over its web server,
/// the update answer listing them, the accounts (the sample account included), the channel list,
/// the game login and the world behind it. <see cref="DisposeAsync"/> stops the servers and removes the content it wrote.
/// </summary>
public sealed class LoginSandbox : IAsyncDisposable
{
    // Removed with the Sandbox; null when the content folder is a kept copy.
    readonly string? _contentFolder;

    LoginSandbox(SandboxHost host, ContentServer content, string? contentFolder, IReadOnlyList<BundleData> bundles, AccountStore accounts,
        SandboxOptions options, NoticeBoard notices)
    {
        Notices = notices;
        notices.Start(host.HttpUrl);
        Host = host;
        Content = content;
        _contentFolder = contentFolder;
        Accounts = accounts;
        Script.Bundles = bundles;
        Script.BundleBaseUrl = host.HttpUrl + content.Prefix;
        Script.Channels = SandboxChannels.Default(host.GamePort);
        ConnectLogin = new ConnectLoginHandlers(host.Connect, accounts, Tokens, Script);
        AccountManager = new AccountManagerHandlers(host.Connect, accounts, Tokens);
        Captcha = new CaptchaHandlers(host.Connect);
        WorldCaptcha = new CaptchaHandlers(host.Game, PacketCode.CAPTCHA, PacketCode.CAPTCHA_RESULT);
        LegalPages.Answer(host.Connect, () => host.HttpUrl);
        GameLogin = new GameLoginHandler(host.Game, accounts, Tokens);
        World = new SandboxWorld(host.Game, options.WorldSeed);
        GameLogin.Accepted += World.Join;
        ChannelMove = new ChannelMoveHandlers(World, Tokens, () => Script.Channels);
        World.Maps.ChannelNameOf = ChannelMove.ChannelNameOf;
        World.Services.AccountExists = id => accounts.FindById(id) is not null;
        // The world's account manager offers the password and e-mail tabs only to an account that has a password.
        World.WorldSceneLoaded += session => session.Send(OutPacket.Create(PacketCode.ACCOUNT_MANAGER_STATE).AddBool(accounts.FindById(session.AccountId)?.SocialOnly ?? false));
        World.Wheel.PictureBase = host.HttpUrl + Sandbox.World.Activities.WheelPictures.Prefix;
        World.Calendar.PictureBase = host.HttpUrl + Sandbox.World.EventEntry.CalendarPictures.Prefix;
        World.Hud.Guides.PictureBase = host.HttpUrl.TrimEnd('/') + Sandbox.World.Hud.GuidePictures.Prefix;
        World.Tournaments.PictureBase = host.HttpUrl + Sandbox.World.Tournaments.BracketPictures.Prefix;
        Subscriptions = new Sandbox.World.PremiumShop.SubscriptionDesk(host.Connect, World) { Endpoint = host.HttpUrl + "/subscribe/" };
        Subscriptions.Subscribed = id => accounts.FindById(id)?.SubscriptionSeconds > 0;
        World.PremiumShop.BannerBase = host.HttpUrl + Sandbox.World.PremiumShop.BannerPictures.Prefix;
        World.PremiumShop.Payments.Endpoint = host.HttpUrl.TrimEnd('/') + Sandbox.World.PremiumShop.PaymentPage.Path;
        CharacterListHandlers.ServeRandomNames(host.Connect);
        if (!host.Clock.IsStepped) World.Start();
    }

    public SandboxHost Host { get; }

    /// <summary>The connect server's announcements and their pictures.</summary>
    public NoticeBoard Notices { get; }

    public ContentServer Content { get; }

    public AccountStore Accounts { get; }

    public LoginTokens Tokens { get; } = new();

    public LoginScript Script { get; } = new();

    public ConnectLoginHandlers ConnectLogin { get; }

    public GameLoginHandler GameLogin { get; }

    /// <summary>The channel list and the move to another channel from the world.</summary>
    public ChannelMoveHandlers ChannelMove { get; }

    /// <summary>Password, e-mail, linked social accounts and social login.</summary>
    public AccountManagerHandlers AccountManager { get; }

    public CaptchaHandlers Captcha { get; }

    /// <summary>The subscription plans, the token and its activation.</summary>
    public Sandbox.World.PremiumShop.SubscriptionDesk Subscriptions { get; }

    /// <summary>The game server's captcha, which world actions (a dig, an event entry) may ask for.</summary>
    public CaptchaHandlers WorldCaptcha { get; }

    /// <summary>The social-login page the client opens.</summary>
    public string SocialPageUrl => Host.HttpUrl + SocialPage.Path;

    /// <summary>The world behind the game server: characters, the select and what follows it.</summary>
    public SandboxWorld World { get; }

    /// <summary>The account-service base address the client is pointed at.</summary>
    public string AccountServiceUrl => Host.HttpUrl;

    /// <param name="passwordIterations">PBKDF2 rounds of the account hashes (tests use fewer).</param>
    public static async Task<LoginSandbox> StartAsync(SandboxOptions? options = null, int passwordIterations = PasswordHash.DefaultIterations)
    {
        options ??= new SandboxOptions();
        string? owned = null;
        string folder;
        IReadOnlyList<BundleData> bundles;
        if (options.ContentCache is { } cache)
        {
            bundles = ContentCache.Open(cache, BundleGenerator.Generate, out folder, out bool own);
            if (own) owned = folder;
        }
        else
        {
            owned = folder = Path.Combine(Path.GetTempPath(), "sandbox-content", Guid.NewGuid().ToString("N"));
            bundles = BundleGenerator.Generate(folder);
        }
        var content = new ContentServer(folder);
        options.MapRoutes.Add(app => ContentRoute.Map(app, content));
        options.MapRoutes.Add(SocialPage.Map);
        options.MapRoutes.Add(LegalPages.Map);
        options.MapRoutes.Add(Sandbox.World.Activities.WheelPictures.Map);
        options.MapRoutes.Add(Sandbox.World.EventEntry.CalendarPictures.Map);
        options.MapRoutes.Add(Sandbox.World.Hud.GuidePictures.Map);
        options.MapRoutes.Add(Sandbox.World.PremiumShop.BannerPictures.Map);
        // The pictures' route is mapped before the servers exist; it answers only once the board is made.
        NoticeBoard? notices = null;
        options.MapRoutes.Add(app => NoticeBoard.Map(app, () => notices));
        LoginSandbox? made = null;
        options.MapRoutes.Add(app => Sandbox.World.PremiumShop.PaymentPage.Map(app, () => made?.World));
        options.MapRoutes.Add(app => Sandbox.World.Tournaments.BracketPictures.Map(app, () => made?.World));
        try
        {
            var host = await SandboxHost.StartAsync(options).ConfigureAwait(false);
            options.Listening?.Invoke(host);
            notices = new NoticeBoard(host.Connect);
            return made = new LoginSandbox(host, content, owned, bundles, new AccountStore(passwordIterations), options, notices);
        }
        catch
        {
            if (owned is not null) TryDelete(owned);
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        await World.DisposeAsync().ConfigureAwait(false);
        await Host.DisposeAsync().ConfigureAwait(false);
        if (_contentFolder is not null) TryDelete(_contentFolder);
    }

    static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

/*
 * Checks the client's login data without a server: the remembered pair in the secure store, the
 * subscription record, what LoginData.ClearData forgets, and the email check. LoginData is static,
 * so Dispose resets it after each test, while every test has a StorageFixture of its own. Records
 * are fed in through Packet, which turns written fields into an incoming packet.
 */
using Client.Core;
using Client.Login;
using Client.Net;
using Client.Tests.Core;
using Engine;

namespace Client.Tests.Login;

public sealed class LoginDataTests : IDisposable
{
    readonly StorageFixture _storage = new();

    public void Dispose()
    {
        LoginData.Reset();
        _storage.Dispose();
    }

    /// <summary>
    /// Only the body is handed over, so the order in which a test adds fields is the order in which
    /// the record reads them.
    /// </summary>
    static InPacket Packet(Func<OutPacket, OutPacket> body)
    {
        var packet = body(OutPacket.Create(0));
        return new InPacket(0, packet.Body.ToArray());
    }

    /// <summary>
    /// One marker is enough to reject the pair, even when the other half looks real, and both out
    /// values then come back empty.
    /// </summary>
    [Theory]
    [InlineData("tester", "tester123", true)]
    [InlineData(LoginData.AKF, "tester123", false)]
    [InlineData("tester", LoginData.PKF, false)]
    public void Only_a_pair_that_differs_from_both_markers_is_remembered(string account, string password, bool used)
    {
        LocalStore.SecureStore.Set(LoginData.AccountKey, RememberedAccount.Encode(account));
        LocalStore.SecureStore.Set(LoginData.PasswordKey, RememberedAccount.Encode(password));

        Assert.Equal(used, RememberedAccount.TryLoad(out var a, out var p));
        Assert.Equal(used ? (account, password) : ("", ""), (a, p));
    }

    [Fact]
    public void The_remembered_pair_is_five_times_Base64_in_the_secure_store_and_forgetting_stores_the_markers()
    {
        RememberedAccount.Save(true, "tester", "tester123");
        var stored = LocalStore.SecureStore.Get(LoginData.PasswordKey)!;
        Assert.Equal("tester123", RememberedAccount.Decode(stored));
        Assert.DoesNotContain("tester123", stored);
        // The preferences file may not exist at all, which also means nothing leaked; the && keeps
        // it from being read in that case.
        Assert.False(File.Exists(_storage.PreferencesPath) && File.ReadAllText(_storage.PreferencesPath).Contains("tester123"));
        Assert.True(RememberedAccount.TryLoad(out _, out _));

        // With false the given pair isn't stored: the markers overwrite the old one, and TryLoad
        // then refuses them.
        RememberedAccount.Save(false, "tester", "tester123");
        Assert.Equal(LoginData.AKF, RememberedAccount.Decode(LocalStore.SecureStore.Get(LoginData.AccountKey)));
        Assert.False(RememberedAccount.TryLoad(out _, out _));

        // A value that is not five times Base64 counts as nothing remembered.
        LocalStore.SecureStore.Set(LoginData.AccountKey, "not base64 at all");
        // The password is well formed, so only the broken account can be the cause of the refusal.
        LocalStore.SecureStore.Set(LoginData.PasswordKey, RememberedAccount.Encode("tester123"));
        Assert.False(RememberedAccount.TryLoad(out _, out _));
    }

    [Fact]
    public void The_subscription_record_reads_its_wire_form_and_counts_down()
    {
        using var host = HeadlessHost.Create();
        var subscription = new SubscriptionLoginData();
        // The wire order is the enabled flag, the level as one byte, the remaining seconds, then
        // the notify time.
        subscription.Read(Packet(p => p.AddBool(true).AddUInt8(2).AddInt64(5).AddInt64(99)));
        Assert.Equal((true, (byte)2, 5L, 99L), (subscription.Enabled, subscription.Level, subscription.GetRemainingTime(), subscription.NotifyTime));
        Assert.True(subscription.IsActive());

        // 5 seconds less 5.5 would be negative; the remaining time stops at 0, and the
        // subscription is no longer active although its record said enabled.
        host.Advance(5.5);
        Assert.Equal(0, subscription.GetRemainingTime());
        Assert.False(subscription.IsActive());

        // Not enabled: nothing else is read and the rest keeps its values; a truncated record reads as none.
        subscription.Read(Packet(p => p.AddBool(false).AddUInt8(7)));
        Assert.Equal((false, (byte)2, 99L), (subscription.Enabled, subscription.Level, subscription.NotifyTime));
        subscription.Read(Packet(p => p));
        Assert.False(subscription.Enabled);
    }

    /// <summary>
    /// Each field is given a value first, so that a cleared one can be told from one that was never
    /// set.
    /// </summary>
    [Fact]
    public void Clearing_forgets_who_is_logged_in_and_keeps_the_update_switches()
    {
        LoginData.AccountID = 5;
        LoginData.Account = "tester";
        LoginData.Password = "secret";
        LoginData.JWT = "token";
        LoginData.AccountData = "data";
        LoginData.UseReferrerId = false;
        LoginData.ChannelMirrorId = 3;

        LoginData.ClearData();

        Assert.Equal((0u, "", "", ""), (LoginData.AccountID, LoginData.Account, LoginData.Password, LoginData.JWT));
        Assert.Equal(("data", false, 3u), (LoginData.AccountData, LoginData.UseReferrerId, LoginData.ChannelMirrorId));
    }

    /// <summary>
    /// Blanks around the address are forgiven, but a trailing dot or a display name isn't. .NET's
    /// MailAddress parses the display-name form, so a successful parse alone wouldn't be a
    /// sufficient test.
    /// </summary>
    [Theory]
    [InlineData("player@example.com", true)]
    [InlineData("  player@example.com  ", true)]
    [InlineData("player@example.com.", false)]
    [InlineData("Player <player@example.com>", false)]
    [InlineData("player", false)]
    [InlineData("", false)]
    public void An_email_is_valid_only_as_a_plain_address(string text, bool valid) =>
        Assert.Equal(valid, LoginHandler.IsValidEmail(text));
}

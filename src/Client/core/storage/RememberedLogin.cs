namespace Client.Core;

/// <summary>
/// The account name and password that the login form remembers. They live only in the platform's
/// secure store (encrypted at rest), never in the preferences file and never in a log.
/// </summary>
internal static class RememberedLogin
{
    const string AccountKey = "login.account";
    const string PasswordKey = "login.password";

    /// <summary>Both in one replacement, so no crash can pair one account with another's password.</summary>
    public static void Save(string account, string password) =>
        LocalStore.SecureStore.SetAll([new(AccountKey, account), new(PasswordKey, password)]);

    /// <summary>False when nothing (or only half of it) is remembered.</summary>
    public static bool TryLoad(out string account, out string password)
    {
        var store = LocalStore.SecureStore;
        account = store.Get(AccountKey) ?? string.Empty;
        password = store.Get(PasswordKey) ?? string.Empty;
        return account.Length > 0 && password.Length > 0;
    }

    public static void Clear() => LocalStore.SecureStore.SetAll([new(AccountKey, null), new(PasswordKey, null)]);
}

using System.Text;
using Client.Core;

namespace Client.Login;

/// <summary>
/// The account name and password of the login form's remember-me, in the platform's secure store
/// (encrypted at rest) under <see cref="LoginData.AccountKey"/> and <see cref="LoginData.PasswordKey"/>.
/// Nothing remembered is stored as the markers <see cref="LoginData.AKF"/> and <see cref="LoginData.PKF"/>,
/// so a reader never has to tell a missing key from an empty one. Each value is Base64-encoded five
/// times over, the stored form the other clients of the account share.
/// </summary>
internal static class RememberedAccount
{
    const int Rounds = 5;

    /// <summary>The remembered pair; false (and two empty texts) unless both differ from their markers.</summary>
    public static bool TryLoad(out string account, out string password)
    {
        var store = LocalStore.SecureStore;
        var storedAccount = Decode(store.Get(LoginData.AccountKey)) ?? LoginData.AKF;
        var storedPassword = Decode(store.Get(LoginData.PasswordKey)) ?? LoginData.PKF;
        if (storedAccount != LoginData.AKF && storedPassword != LoginData.PKF)
        {
            account = storedAccount;
            password = storedPassword;
            return true;
        }
        account = password = "";
        return false;
    }

    /// <summary>Remembers the pair, or the markers when <paramref name="remember"/> is off; written at
    /// once, both in one replacement, so no crash can leave one account with another's password.</summary>
    public static void Save(bool remember, string account, string password) =>
        LocalStore.SecureStore.SetAll([
            new(LoginData.AccountKey, Encode(remember ? account : LoginData.AKF)),
            new(LoginData.PasswordKey, Encode(remember ? password : LoginData.PKF)),
        ]);

    public static string Encode(string text)
    {
        for (int i = 0; i < Rounds; i++)
            text = Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
        return text;
    }

    /// <summary>The decoded text; null for a missing value or one that is not five times Base64.</summary>
    public static string? Decode(string? stored)
    {
        if (stored is null) return null;
        try
        {
            var text = stored;
            for (int i = 0; i < Rounds; i++)
                text = new UTF8Encoding(false, true).GetString(Convert.FromBase64String(text));
            return text;
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            return null;
        }
    }
}

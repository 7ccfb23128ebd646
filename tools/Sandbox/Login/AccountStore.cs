using System.Collections.Concurrent;

namespace Sandbox.Login;

/// <summary>The stand-in's accounts by name (case-insensitive); safe from any thread.</summary>
public sealed class AccountStore
{
    public const string SampleAccount = "tester";
    public const string SamplePassword = "tester123";
    public const string SampleEmail = "tester@example.com";

    readonly ConcurrentDictionary<string, SandboxAccount> _accounts = new(StringComparer.OrdinalIgnoreCase);
    readonly int _iterations;
    int _lastId = 1000;

    public AccountStore(int iterations = PasswordHash.DefaultIterations)
    {
        _iterations = iterations;
        Add(SampleAccount, SamplePassword, SampleEmail);
    }

    public int Count => _accounts.Count;

    public SandboxAccount? Find(string name) => _accounts.GetValueOrDefault(name ?? "");

    public SandboxAccount? FindById(uint id) => _accounts.Values.FirstOrDefault(a => a.Id == id);

    /// <summary>The new account, or null when the name is taken.</summary>
    public SandboxAccount? Add(string name, string password, string email)
    {
        var account = new SandboxAccount((uint)Interlocked.Increment(ref _lastId), name, email, PasswordHash.Create(password, _iterations));
        return _accounts.TryAdd(name, account) ? account : null;
    }

    /// <summary>The account a social id is linked to, or null.</summary>
    public SandboxAccount? FindSocial(byte provider, string socialId) =>
        _accounts.Values.FirstOrDefault(a => a.SocialLinks.TryGetValue(provider, out var id) && id == socialId);

    /// <summary>A new account for a social id signing in for the first time.</summary>
    public SandboxAccount AddSocial(byte provider, string socialId, string email)
    {
        for (int n = 0; ; n++)
        {
            var name = $"social{provider}_{World.StableSeed.Of(0, socialId) % 100000}{(n == 0 ? "" : "_" + n)}";
            var account = Add(name, Convert.ToBase64String(System.Security.Cryptography.RandomNumberGenerator.GetBytes(12)), email);
            if (account is null) continue;
            account.SocialOnly = true;
            account.SocialLinks[provider] = socialId;
            return account;
        }
    }

    public void SetPassword(SandboxAccount account, string password) =>
        account.Password = PasswordHash.Create(password, _iterations);
}

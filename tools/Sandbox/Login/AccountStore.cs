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

    public void SetPassword(SandboxAccount account, string password) =>
        account.Password = PasswordHash.Create(password, _iterations);
}

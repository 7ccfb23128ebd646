namespace Engine.Platform;

internal sealed class SecretServiceKey
{
    public static ISecureStoreKey? TryOpen(string product) => null;
}

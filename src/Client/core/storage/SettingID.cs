namespace Client.Core;

/// <summary>Free keys of single values in the preferences store.</summary>
internal static class SettingID
{
    /// <summary>The chat-channel filter bits, as the decimal text of an unsigned 32-bit number (default "0").</summary>
    public const string LiveSettingKey = "LiveSetting";

    // Named keys that nothing reads or writes.
    public const string InitMute = "InitMute";
    public const string InGameShopVersionKey = "InGameShopVersion";
}

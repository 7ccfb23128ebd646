namespace Client.Core;

/// <summary>One stored setting: the <see cref="SettingId"/> name and its value as text.</summary>
internal sealed class SettingsData
{
    public string key = string.Empty;
    public string value = string.Empty;
}

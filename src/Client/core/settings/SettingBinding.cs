using Engine;

namespace Client.Core;

/// <summary>
/// One setting an applier follows: the channel it listens to, its handler, and the stored setting
/// (with the default) it applies when the applier starts; <see cref="SettingId.None"/> applies nothing.
/// </summary>
internal abstract class SettingBinding
{
    public abstract void Subscribe();
    public abstract void Unsubscribe();
    public abstract void ApplyStored();

    public static SettingBinding Bool(BoolEventChannelSO channel, Action<bool> handler, SettingId id, bool fallback) =>
        new Of<bool>(channel, handler, () => handler(SettingsManager.GetBool(id, fallback)), id);

    public static SettingBinding Int(IntEventChannelSO channel, Action<int> handler, SettingId id, int fallback) =>
        new Of<int>(channel, handler, () => handler(SettingsManager.GetInt(id, fallback)), id);

    /// <summary>Fills a channel field that the scene left unset with the shared channel of that name.</summary>
    public static T Channel<T>(T? current, SharedAssets assets, ChannelKey<T> key) where T : ScriptableAsset, new() =>
        current ?? assets.Get(key);

    sealed class Of<T>(EventChannelSO<T> channel, Action<T> handler, Action apply, SettingId id) : SettingBinding
    {
        public override void Subscribe() => channel.OnEventRaised += handler;

        public override void Unsubscribe() => channel.OnEventRaised -= handler;

        public override void ApplyStored()
        {
            if (id != SettingId.None) apply();
        }
    }
}

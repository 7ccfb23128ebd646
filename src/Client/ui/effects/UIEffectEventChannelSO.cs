using Client.Core;

namespace Client.UI;

/// <summary>The channel of interface effect requests.</summary>
internal sealed class UIEffectEventChannelSO : EventChannelSO<UIEffectEventData>;

using Client.Core;

namespace Client.UI;

/// <summary>The channel of interface effect requests.</summary>
public sealed class UIEffectEventChannelSO : EventChannelSO<UIEffectEventData>;

using Client.Core;

namespace Client.UI;

/// <summary>The shared channel of tip requests.</summary>
internal sealed class ToolTipEvent : EventChannelSO<ToolTipEventData>;

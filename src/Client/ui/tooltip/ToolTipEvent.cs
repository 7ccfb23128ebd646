using Client.Core;

namespace Client.UI;

/// <summary>The shared channel of tip requests.</summary>
public sealed class ToolTipEvent : EventChannelSO<ToolTipEventData>;

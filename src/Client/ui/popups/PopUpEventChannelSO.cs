using Client.Core;

namespace Client.UI;

/// <summary>The channel of pop-up requests; each listener gets its own copy of the request.</summary>
internal sealed class PopUpEventChannelSO : EventChannelSO<PopUpData>;

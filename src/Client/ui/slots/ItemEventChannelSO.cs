using Client.Core;

namespace Client.UI;

/// <summary>Carries an item slot between windows.</summary>
internal sealed class ItemEventChannelSO : EventChannelSO<UIItemSlot>;

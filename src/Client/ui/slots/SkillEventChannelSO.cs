using Client.Core;

namespace Client.UI;

/// <summary>Carries a skill slot between windows.</summary>
internal sealed class SkillEventChannelSO : EventChannelSO<UISpellSlot>;

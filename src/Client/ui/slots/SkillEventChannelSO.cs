using Client.Core;

namespace Client.UI;

/// <summary>Carries a skill slot between windows.</summary>
public sealed class SkillEventChannelSO : EventChannelSO<UISpellSlot>;

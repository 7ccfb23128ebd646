using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>What the skill window's builder hands it: its controls, templates and channels.</summary>
internal sealed record UISkillParts(
    UIWindow Window,
    Toggle SkillToggle,
    RectTransform BindSlotContent,
    UITemplate BindTemplate,
    RectTransform SkillContent,
    UIPool SkillTemplatePool,
    GameObject InformationPanel,
    Text NameText,
    Text TooltipText,
    UICurrency?[] Runes,
    SkillEventChannelSO ClickEvent,
    SkillEventChannelSO RightClickEvent,
    int SkillsPerPage,
    UIPage Page,
    Button BindButton,
    Button UnbindButton,
    Button UpgradeButton,
    BoolEventChannelSO UpgradeWindowEvent,
    UshortEventChannelSO SkillSelectEvent,
    BoolEventChannelSO TreeAddPointsWindowState,
    Toggle TreeToggle,
    KeyCode TreeKey,
    BoolEventChannelSO TreeWindowStateEvent,
    Toggle ExaltedToggle,
    KeyCode ExaltedKey,
    KeyCode ExaltedModKey,
    BoolEventChannelSO ExaltedWindowStateEvent)
{
    /// <summary>The exalted tab's page, for the exalted tree to build into.</summary>
    public required GameObject ExaltedPage { get; init; }
}

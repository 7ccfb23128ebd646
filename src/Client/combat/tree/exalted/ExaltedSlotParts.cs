using Client.Core;
using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>The pieces of one exalted-tree cell that its layout holds, handed to the cell in one call.</summary>
internal sealed record ExaltedSlotParts(
    ObjectEventChannelSO SelectEvent,
    RectTransform RectTransform,
    GameObject View,
    CanvasGroup CanvasGroup,
    Text LevelText,
    Image Icon,
    Image Kind,
    Image RankImage,
    Sprite[] RankSprites,
    Button Button);

using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>The guild tab's labels, emblem and buttons, with the announcement sub-window.</summary>
internal sealed record GuildTabParts(Text Name, Text Alliance, Text Score, Text Members, Image Emblem, Text Announcement,
    GameObject Leave, GameObject Disband, GameObject AnnouncementButton, GameObject AnnouncementWindow, InputField AnnouncementInput);

/// <summary>A tab's list with its select channel and the master's buttons (the alliance tab has a second group for the members).</summary>
internal sealed record GuildListParts(UIScrollRect List, UintEventChannelSO Select, GameObject Buttons, CanvasGroup First, CanvasGroup Second,
    GameObject? MemberButtons = null);

/// <summary>The rank sub-window: one toggle per rank, by rank value.</summary>
internal sealed record GuildRankParts(GameObject Window, Toggle[] Toggles);

/*
 * Carries the controls made by UIAccountMgrBuilder to UIAccountMgr.Wire, which copies them into
 * its fields; required makes the compiler refuse a builder that leaves one out.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Login;

/// <summary>What the account manager's builder hands the window: every member is needed.</summary>
internal sealed class UIAccountMgrParts
{
    public required UIWindow Window { get; init; }
    public required GameObject Spinner { get; init; }
    public required Text ReferenceText { get; init; }
    public required BoolEventChannelSO AccountManagerDisplayTabs { get; init; }
    /// <summary>
    /// Objects the manager shows or hides together with the password and e-mail tabs.
    /// </summary>
    public required IReadOnlyList<GameObject> DisplayContents { get; init; }
    public required Toggle PasswordTab { get; init; }
    public required GameObject PasswordCanvas { get; init; }
    public required InputField InputPassword { get; init; }
    public required InputField InputRePassword { get; init; }
    /// <summary>
    /// The manager uses this group as the request lock, while clicks come from PasswordSubmit.
    /// </summary>
    public required CanvasGroup PasswordButton { get; init; }
    public required Button PasswordSubmit { get; init; }
    public required Toggle EmailTab { get; init; }
    public required GameObject EmailCanvas { get; init; }
    public required InputField InputEmail { get; init; }
    public required InputField InputReEmail { get; init; }
    public required CanvasGroup EmailButton { get; init; }
    public required Button EmailSubmit { get; init; }
    public required Toggle SocialTab { get; init; }
    public required GameObject SocialCanvas { get; init; }
    /// <summary>
    /// Supplies both the named buttons for the click listeners and the list by platform code, whose
    /// indexes SocialButtonLinkedImages has to share.
    /// </summary>
    public required SocialButtons SocialButtons { get; init; }
    /// <summary>The "linked" marks by platform code, as <see cref="SocialButtons.ByPlatformCode"/>.</summary>
    public required IReadOnlyList<GameObject?> SocialButtonLinkedImages { get; init; }
}

/*
 * Carries the select scene's channels, controls and row factory as one object into the select
 * controller, whose answer handlers read them through _p. Each member is required, so an
 * initializer that leaves one out fails to compile instead of leaving a null to be met at run
 * time.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Login;

/// <summary>What the character-select controller is built with.</summary>
public sealed class CharacterSelectParts
{
    public required GameObject Spinner;
    public required IntEventChannelSO LoadScene;
    public required UintEventChannelSO SelectChannel, DeleteChannel, RecoverChannel, CancelListingChannel;
    public required RectTransform ListContent;

    /// <summary>Makes one list row under the list's content.</summary>
    public required Func<UICharacterListItem> NewRow;

    public required Button PlayButton;
    public required CanvasGroup PlayGroup;
    public required Button CreateButton, ChangeAccountButton;
    public required GameObject InfoPanel;
    public required Text InfoText, NameLabel;
    public required RadarStats Radar;
    public required GameObject SubscriptionNotice;
    public required Text SubscriptionText;
}

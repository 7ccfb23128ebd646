using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Login;

/// <summary>What the character-create controller is built with.</summary>
public sealed class CharacterCreateParts
{
    public required IntEventChannelSO LoadScene, ClassSelect;
    public required GameObject DataCanvas, LoadingSpinner, WaitBox;
    public required InputField NameInput;
    public required RadarStats Radar;
    public required Text Description, ClassName, Weapon, Style, Stats, InformationClassName;
    public required Button InformationButton;
    public required GameObject Information;
    public required ToggleGroup Toggles;

    /// <summary>Makes one class selector under the selector content.</summary>
    public required Func<UICharacterCreateItem> NewItem;

    public required Button CreateButton;
    public required CanvasGroup CreateGroup;

    /// <summary>Back to the list (shown when the account has characters) and change account (shown otherwise).</summary>
    public required Button BackButton, ChangeAccountButton;

    public required Button PreviousPage, NextPage;
    public required Button RandomNameButton;
    public required GameObject RandomNameSpinner;
    public required GameObject CannotCreateContent;
    public required Text RequiredLevelLabel;
    public required GameObject CreateContent;

    /// <summary>How fast the chosen figure glides into place, in units a second.</summary>
    public float MovementSpeed = 2.5f;
}

using Engine.UI;

namespace Client.Core;

/// <summary>An option picker as the window kit offers it: options with ids, a text value per option.</summary>
internal interface IOptionSelect
{
    /// <summary>Raised with the text value of the option chosen.</summary>
    UIEvent<string> OnValueChanged { get; }

    int CurrentOptionId { get; }

    void SelectWithoutNotify(int optionId);
}

/*
 * Shows one channel in a row and keeps its look in step with whether it can be used. Wire hands
 * over the controls first; SetData then fills them and ends in SetAvailable, which can also be
 * called alone to refresh the state without touching the texts.
 */
using Client.Core;
using Client.Data;
using Engine;
using Engine.UI;

namespace Client.Login;

/// <summary>A row of the channel window's channel list: name, population icon and kind.</summary>
internal sealed class UIChannelItem : ChannelRow
{
    const int SpecialType = 1;
    const int SpecialColor = 4;
    // The common kind reads in plain white: the palette's warning red made every ordinary channel look faulty.
    const int NormalColor = 0;
    const int UnavailableColor = 10;

    CanvasGroup _canvasGroup = null!;
    Image _populationIcon = null!;
    Sprite?[] _populationSprites = [];
    Text _typeLabel = null!;

    public bool Selectable => _canvasGroup.Interactable;

    public float Opacity => _canvasGroup.Alpha;

    public Sprite? PopulationSprite => _populationIcon.Sprite;

    public string TypeText => _typeLabel.Value;

    /// <param name="populationSprites">Low, middle and high load.</param>
    internal void Wire(CanvasGroup canvasGroup, Image populationIcon, Sprite?[] populationSprites, Text typeLabel) =>
        (_canvasGroup, _populationIcon, _populationSprites, _typeLabel) = (canvasGroup, populationIcon, populationSprites, typeLabel);

    public void SetData(ChannelData channel, bool on, bool available, bool selectable)
    {
        Id = channel.Id;
        _name.Value = channel.Name;
        // A load beyond the array falls back to the first sprite: with three sprites, 2 shows high
        // but 3 shows low. An empty array leaves the icon unchanged.
        if (_populationSprites.Length > 0)
            _populationIcon.Sprite = _populationSprites[channel.Population < _populationSprites.Length ? channel.Population : 0];
        bool special = channel.Type == SpecialType;
        _typeLabel.Value = TextManager.GetText(special ? LoginTextId.ChannelTypeSpecial : LoginTextId.ChannelTypeNormal);
        _typeLabel.SetColorId(special ? SpecialColor : NormalColor);
        SetOn(on);
        SetAvailable(available, selectable);
    }

    /// <summary>
    /// The two flags are independent: selectable decides whether the row responds, available only
    /// its opacity and name colour.
    /// </summary>
    public void SetAvailable(bool available, bool selectable)
    {
        _canvasGroup.Interactable = selectable;
        _canvasGroup.Alpha = available ? 1f : 0.5f;
        if (available) _name.Color = Color.White;
        else _name.SetColorId(UnavailableColor);
    }
}

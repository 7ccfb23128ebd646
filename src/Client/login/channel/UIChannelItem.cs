using Client.Core;
using Client.Data;
using Engine;
using Engine.UI;

namespace Client.Login;

/// <summary>A row of the channel window's channel list: name, population icon and kind.</summary>
public sealed class UIChannelItem : ChannelRow
{
    const int SpecialType = 1;
    const int SpecialColor = 4;
    const int NormalColor = 2;
    const int UnavailableColor = 10;

    internal CanvasGroup? _canvasGroup;
    internal Image? _populationIcon;
    internal Sprite?[] _populationSprites = [];
    internal Text? _typeLabel;

    public bool Selectable => _canvasGroup?.Interactable ?? true;

    public float Opacity => _canvasGroup?.Alpha ?? 1f;

    public Sprite? PopulationSprite => _populationIcon?.Sprite;

    public string TypeText => _typeLabel?.Value ?? "";

    public void SetData(ChannelData channel, bool on, bool available, bool selectable)
    {
        Id = channel.Id;
        if (_name is not null) _name.Value = channel.Name;
        if (_populationIcon is not null && _populationSprites.Length > 0)
            _populationIcon.Sprite = _populationSprites[channel.Population < _populationSprites.Length ? channel.Population : 0];
        if (_typeLabel is not null)
        {
            bool special = channel.Type == SpecialType;
            _typeLabel.Value = TextManager.GetText(special ? LoginTextId.ChannelTypeSpecial : LoginTextId.ChannelTypeNormal);
            _typeLabel.SetColorId(special ? SpecialColor : NormalColor);
        }
        SetOn(on);
        SetAvailable(available, selectable);
    }

    public void SetAvailable(bool available, bool selectable)
    {
        if (_canvasGroup is not null)
        {
            _canvasGroup.Interactable = selectable;
            _canvasGroup.Alpha = available ? 1f : 0.5f;
        }
        if (_name is null) return;
        if (available) _name.Color = Color.White;
        else _name.SetColorId(UnavailableColor);
    }
}

using Client.Core;
using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>One colour swatch of the guild-creation palette: switched on, it names its palette index.</summary>
internal sealed class UIGuildCreateColor : Component
{
    [RequiredReference] internal Image _image = null!;
    [RequiredReference] internal Toggle _toggle = null!;
    [RequiredReference] internal IntEventChannelSO _selectEvent = null!;
    internal int _id = -1;

    public int Id => _id;

    public void Wire(Image image, Toggle toggle, IntEventChannelSO selectEvent)
    {
        _image = image;
        _toggle = toggle;
        _selectEvent = selectEvent;
    }

    protected override void OnCreated() => _toggle.OnValueChanged.AddListener(HandleToggle);

    /// <summary>Takes its number and paints itself in that palette colour.</summary>
    public void SetId(int id)
    {
        _id = id;
        _image.Color = GuildEmblemColor.GetColor(id);
    }

    void HandleToggle(bool on)
    {
        if (on)
            _selectEvent.RaiseEvent(_id);
    }
}

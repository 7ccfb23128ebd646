using System.Numerics;
using Client.UI;
using Client.Core;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>
/// One marker of the world map: an icon, a coloured label and a tooltip shown while the marker is
/// pressed. It stands at a fixed cell, follows a unit, or follows a party member.
/// </summary>
internal sealed class UIMiniMapObject : Component, IPointerDownHandler, IPointerUpHandler
{
    public const uint NoParty = uint.MaxValue;
    public const ushort NoMining = 0xFFFF;

    [RequiredReference] internal RectTransform RectTransform = null!;
    internal Text? Text;
    internal Image? Icon;

    public byte Type;
    public Vector3 Position;
    public string ToolTip { get; private set; } = string.Empty;
    public World.IMapUnit? ObjectBase;
    public ushort MiningIndex = NoMining;
    public uint PartyIndex = NoParty;

    public void Wire(RectTransform rect, Text? text, Image? icon)
    {
        RectTransform = rect;
        Text = text;
        Icon = icon;
    }

    /// <summary>Back to a blank marker of a kind at a cell.</summary>
    public void Reset(byte type, float x, float y)
    {
        Type = type;
        Position = new Vector3(x, 0f, y);
        SetToolTip(string.Empty);
        SetText(string.Empty);
        ObjectBase = null;
        MiningIndex = NoMining;
        PartyIndex = NoParty;
    }

    public void SetIcon(Sprite? sprite)
    {
        if (Icon is not null)
            Icon.Sprite = sprite;
    }

    public void SetText(string text)
    {
        if (Text is null)
            return;
        Text.SetTextAndClear(text);
        Text.Color = Color.White;
        Text.GameObject.SetActive(text.Length > 0);
    }

    public void SetTextColor(Color color)
    {
        if (Text is not null)
            Text.Color = color;
    }

    /// <summary>Only a marker with a tooltip catches taps; the others let a tap reach the picture.</summary>
    public void SetToolTip(string text)
    {
        ToolTip = text ?? string.Empty;
        if (Icon is not null)
            Icon.RaycastTarget = ToolTip.Length > 0;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (ToolTip.Length > 0)
            UIToolTipManager.Display(RectTransform, ToolTip, true);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (ToolTip.Length > 0)
            UIToolTipManager.Hide(RectTransform);
    }
}

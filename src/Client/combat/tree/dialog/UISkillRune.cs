/*
 * Shows an amount as text beside an image, with SetAmount, SetColor and SetSprite each changing
 * one aspect and doing nothing visible when the text or image is not assigned.
 */
using System.Globalization;
using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>An amount beside an icon, for layouts that show how many runes a step takes.</summary>
internal sealed class UISkillRune : Component
{
    public Sprite?[] Sprite { get; set; } = [];
    public Image? Image { get; set; }
    public Text? Text { get; set; }
    public Color NormalColor { get; set; } = Color.White;
    public Color LackingColor { get; set; } = Color.White;

    public int Amount { get; private set; } = -1;

    protected override void OnCreated()
    {
        // The -1 differs from 0, so SetAmount(0) gets past its equality check and writes a first
        // "0".
        Amount = -1;
        SetAmount(0);
    }

    public void SetAmount(int amount)
    {
        if (amount == Amount)
            return;
        Amount = amount;
        if (Text is { } text)
            text.Value = amount.ToString(CultureInfo.InvariantCulture);
    }

    public void SetColor(bool normal)
    {
        if (Text is { } text)
            text.Color = normal ? NormalColor : LackingColor;
    }

    public void SetSprite(int index)
    {
        // An index outside the array leaves the current sprite in place.
        if (Image is { } image && index >= 0 && index < Sprite.Length)
            image.Sprite = Sprite[index];
    }
}

using System.Globalization;
using Client.Data;
using Engine;
using Engine.UI;

namespace Client.Core;

/// <summary>An icon request: the atlas (bundle, folder, atlas name), the sprite, and the target to give it to.</summary>
public sealed class SpriteLoaderData
{
    public string BundleId { get; set; } = "";

    /// <summary>The folder of the atlas; part of the identity of an atlas load.</summary>
    public string Path { get; set; } = "";

    /// <summary>The atlas name inside the bundle.</summary>
    public string Asset { get; set; } = "";

    public string SpriteName { get; set; } = "";

    public Image? Image { get; set; }

    public SpriteRenderer? SpriteRenderer { get; set; }

    /// <summary>Make the target fully opaque when its sprite is set.</summary>
    public bool IsAlpha { get; set; }

    /// <summary>Called after a sprite is set (once per target).</summary>
    public Action? Callback { get; set; }

    public bool IsValid() => Image is not null || SpriteRenderer is not null;

    /// <summary>Names the icon of an item (see <see cref="ItemIconName"/>).</summary>
    public SpriteLoaderData FillItem(ushort itemId) => Fill(ItemIconName.Of(itemId));

    internal SpriteLoaderData Fill(ItemIconName name)
    {
        (BundleId, Path, Asset, SpriteName) = (name.BundleId, name.Path, name.Asset, name.SpriteName);
        return this;
    }

    /// <summary>Names the icon of a class.</summary>
    public SpriteLoaderData FillCharacter(int classId)
    {
        bool meldra = GameDefines.IsMeldraClass;
        BundleId = meldra ? AssetBundleID.ICON_CHARACTER + "_c" : AssetBundleID.ICON_CHARACTER;
        Asset = meldra ? "CharacterAtlasC" : "CharacterAtlas";
        Path = "Icons/";
        SpriteName = "Class_" + Number(classId + 1);
        return this;
    }

    /// <summary>Gives the sprite to the image, then to the sprite renderer; the callback runs after each.</summary>
    public void SetSprite(Sprite? sprite)
    {
        if (Image is { } image)
        {
            image.Sprite = sprite;
            if (IsAlpha)
                image.Color = image.Color with { A = 1f };
            Callback?.Invoke();
        }
        if (SpriteRenderer is { } renderer)
        {
            renderer.Sprite = sprite;
            if (IsAlpha)
                renderer.Color = renderer.Color with { A = 1f };
            Callback?.Invoke();
        }
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}

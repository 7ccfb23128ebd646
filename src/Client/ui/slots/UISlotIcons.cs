using Client.Core;
using Client.Data;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// The icon requests of the slots: the image turns transparent and the sprite queue fills it
/// (opaque again) once the atlas is in. A skill without a table row keeps a transparent image.
/// </summary>
internal static class UISlotIcons
{
    public static void SetItemIcon(Image image, ushort itemId)
    {
        image.Color = image.Color with { A = 0f };
        AssetLoader.LoadSprite(new SpriteLoaderData { Image = image, IsAlpha = true }.FillItem(itemId));
    }

    public static void SetSkillIcon(Image image, ushort skillId)
    {
        image.Color = image.Color with { A = 0f };
        if (DatabaseManager.GetSkillInfo(skillId) is null)
            return;
        AssetLoader.LoadSprite(new SpriteLoaderData
        {
            BundleId = "icon_skill",
            Path = "Icons/",
            Asset = "SkillsAtlas",
            SpriteName = skillId.ToString(System.Globalization.CultureInfo.InvariantCulture),
            Image = image,
            IsAlpha = true,
        });
    }
}

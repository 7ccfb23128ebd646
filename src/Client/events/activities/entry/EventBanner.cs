using Client.Core;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>The banner picture of an event, shared by the event list's rows and the entry window's detail.</summary>
internal static class EventBanner
{
    public const string Folder = "EventBanner/";
    public const string Atlas = "EventBannerAtlas";

    public static string SpriteName(byte type, byte id) => $"Banner_{type}_{id}";

    /// <summary>Makes the image transparent and queues its banner; it shows once the bundle has it.</summary>
    public static void Set(Image image, byte type, byte id)
    {
        image.SetAlpha(0f);
        AssetLoader.LoadSprite(new SpriteLoaderData
        {
            Image = image,
            BundleId = AssetBundleID.EVENT_BANNER,
            Path = Folder,
            Asset = Atlas,
            SpriteName = SpriteName(type, id),
            IsAlpha = true,
        });
    }
}

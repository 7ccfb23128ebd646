using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>The gameplay scene's cinematic window: a full-screen picture above the HUD and every
/// other window (a lost link closes it, so the reconnect window is never hidden behind it), the
/// subtitle line under the picture, the mute button at the top right and the skip button at the
/// bottom right.</summary>
internal static class UICinematicBuilder
{
    const int SortOrder = 1150;

    public static UICinematicManager Build(Scene scene, SceneContext context)
    {
        var canvas = UIBuilder.Canvas(scene, "CinematicCanvas", SortOrder);
        var root = canvas.Empty("Cinematic").WithSkin(UITheme.Skin).Stretch();
        root.Canvas();
        root.Add<NestedCanvas>();
        root.Panel("Backdrop", Color.Black).Stretch();
        var picture = root.RawImage("Picture", null, Color.White).Stretch();
        var subtitles = root.Label("Subtitles", "", 34, Color.White, TextAnchor.LowerCenter).Anchor(UIAnchor.StretchBottom)
            .Size(0, 120).Pos(0, 60).Shadow(new Color(0, 0, 0, 0.9f), 2f).RaycastTarget(false);
        UICinematicManager? manager = null;
        var mute = root.Button("Mute", null, () => manager?.HandleClickMute()).Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(-32, -32).Size(64, 64);
        var sprites = CinematicIcons.Mute();
        var muteImage = mute.GameObject.GetComponent<Image>()!;
        muteImage.Color = new Color(1, 1, 1, 0.85f);
        var skip = root.KitButton("Skip", TextManager.GetText(CinematicTexts.Skip, "Skip"), () => manager?.HandleClickSkip(), primary: true)
            .Anchor(UIAnchor.BottomRight).Pivot(1, 0).Pos(-40, 40);
        // The player and the manager sit beside the window, not on it: a hidden window's object is
        // inactive, and a cinematic closed with Escape still reports its end when its time is up.
        var player = canvas.GameObject.AddComponent<VideoPlayer>();
        var window = root.GameObject.AddComponent<UIWindow>(w => (UIWindowOptions.ForScene(context) with
        {
            CloseOnEscape = false,
            FocusOnShow = false,
            OpenClip = UIClip.None,
        }).ApplyTo(w));
        manager = canvas.GameObject.AddComponent<UICinematicManager>(m => m.Wire(window, picture.Get<RawImage>(), picture.GameObject, player,
            skip.GameObject, mute.GameObject, muteImage, sprites, subtitles.Get<Text>(),
            context.Channel(ServiceChannels.CinematicState)));
        return manager;
    }
}

/*
 * Assembles the wheel window and the HUD button and hands the finished widgets to their
 * components. The window's callback creates the widgets and stores them in locals, which are
 * passed to WheelFortune.Wire once the window exists. The picture positions, the painted face and
 * WheelFortune's turning all share one convention: sector 0 at the top, the others following
 * clockwise. What belongs on the turning disc is made its child; what must stand still is not.
 */
using System.Numerics;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Activities;

/// <summary>The wheel of fortune's window (the face with its sectors, the pointer, the spin button, the
/// texts and the result) and its HUD button, which the server shows.</summary>
internal static class WheelFortuneBuilder
{
    /// <summary>
    /// The pictures reach 100 + 48 / 2 = 124 from the centre, which keeps them within the wheel's
    /// radius of 150.
    /// </summary>
    const float WheelSize = 300f, IconSize = 48f, IconRadius = 100f;

    public static WheelFortune Build(UIBuilder canvas, UIBuilder hudButtons, SceneContext context)
    {
        var wheel = BuildWindow(canvas, context);
        var button = hudButtons.KitButton("WheelFortuneButton", "Wheel").Size(ActivityWindows.ButtonWidth, ActivityWindows.ButtonHeight);
        button.Add<WheelFortuneButton>();
        button.Add<WheelFortuneSend>(s => s.Wire(button.Get<Button>()));
        return wheel;
    }

    static WheelFortune BuildWindow(UIBuilder canvas, SceneContext context)
    {
        // Must equal WheelFortune._slices, from which the turn per sector is worked out. With 10
        // here and 8 there, sector 1 would sit at 36 degrees while the wheel turned 45 to reach
        // it.
        const int slices = 8;
        var sectors = new WheelFortune.UIRewardData[slices];
        Transform face = null!;
        Text disclaimer = null!, starts = null!, ends = null!, spinText = null!, result = null!;
        CanvasGroup spinGroup = null!;
        Button spin = null!, spinWheel = null!, background = null!, close = null!;
        GameObject spinner = null!, resultWindow = null!;
        var hide = new List<GameObject>();
        // The callback fills the null! locals above, so it has to run inside Create: they are read
        // as soon as it returns.
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Wheel of fortune", new Vector2(520, 640), c =>
        {
            c.Button("Background", null).Stretch().Color(Color.Clear).Out(out background);
            var wheelArea = c.Empty("WheelArea").Anchor(UIAnchor.Top).Pivot(0.5f, 1).Pos(0, -8).Size(WheelSize, WheelSize);
            hide.Add(wheelArea.GameObject);
            var disc = wheelArea.Image("Wheel", WheelFace.Draw(slices), Color.White).Stretch();
            // A child of the disc, inset by 40 on each side, so the middle 220 of 300 units also
            // start a spin.
            disc.Button("SpinWheel", null).Stretch(40, 40, 40, 40).Color(Color.Clear).Out(out spinWheel);
            for (int i = 0; i < slices; i++)
            {
                // Angle from the top in radians. For i = 2 it is 90 degrees, so sine 1 and cosine
                // 0 put the picture at (100, 0), right of the centre; i = 0 gives (0, 100), the
                // top.
                float a = i * 360f / slices * MathF.PI / 180f;
                var icon = disc.Image("Reward " + i, null, Color.White, preserveAspect: true)
                    .Anchor(UIAnchor.Center).Pos(IconRadius * MathF.Sin(a), IconRadius * MathF.Cos(a)).Size(IconSize, IconSize).RaycastTarget(false);
                // Turned clockwise by its own angle, so each picture's top points outwards. When
                // the wheel turns by the same angle the other way to bring it to the pointer, the
                // two cancel: for sector 2, 90 - 90 = 0, and the prize stands upright.
                icon.GameObject.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -a);
                var count = icon.Label("Count", "", UITheme.FontSizeSmall, Color.White, TextAnchor.LowerRight).Stretch().Shadow(Color.Black);
                sectors[i] = new WheelFortune.UIRewardData(icon.Get<Image>(), count.Get<Text>());
            }
            face = disc.GameObject.Transform;
            // Belongs to the wheel area and not to the disc, so it stays at the top while the disc
            // turns. The half turn makes the upward arrow point down at the winning sector.
            wheelArea.Image("Pointer", WidgetSprites.ArrowUp, UITheme.TextTitle).Anchor(UIAnchor.Top).Pivot(0.5f, 0).Pos(0, -18).Size(36, 36)
                .RaycastTarget(false).GameObject.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
            // The wheel area ends 8 + 300 = 308 below the top and the texts begin at 316, so a
            // change of WheelSize moves them along.
            var texts = c.Empty("Texts").Anchor(UIAnchor.Top).Pivot(0.5f, 1).Pos(0, -(WheelSize + 16)).Size(480, 150)
                .VerticalLayout(4, 0, TextAnchor.UpperCenter, controlWidth: true, controlHeight: false);
            hide.Add(texts.GameObject);
            spinText = texts.Label("Spins", "", UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleCenter).Height(26).Get<Text>();
            starts = texts.Label("Starts", "", UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleCenter).Height(18).Get<Text>();
            ends = texts.Label("Ends", "", UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleCenter).Height(18).Get<Text>();
            disclaimer = texts.Body("", "Disclaimer", TextAnchor.UpperCenter).Height(70).Get<Text>();
            // The group holds the spin button alone. Close is placed outside it, so dimming and
            // locking the group during a request leaves Close usable.
            var buttons = c.Empty("Buttons").Anchor(UIAnchor.Bottom).Pivot(0.5f, 0).Pos(0, 8).Size(UITheme.ButtonWidth * 2 + UITheme.Spacing, UITheme.ButtonHeight).Group();
            spinGroup = buttons.Get<CanvasGroup>();
            buttons.KitButton("Spin", "Spin", primary: true).Place(0, 0, UITheme.ButtonWidth, UITheme.ButtonHeight).Out(out spin);
            c.KitButton("Close", "Close").Anchor(UIAnchor.BottomRight).Pivot(1, 0).Pos(-8, 8).Size(100, UITheme.ButtonHeight).Out(out close);
            spinner = c.Image("Spinner", WidgetSprites.Ring, UITheme.Accent).Anchor(UIAnchor.Center).Size(64, 64).RaycastTarget(false).Rotate(-240f).Active(false).GameObject;
            var panel = c.Panel("Result", new Color(0.05f, 0.05f, 0.07f, 0.94f), UITheme.PanelSprite).Anchor(UIAnchor.Center).Size(380, 120).Active(false);
            result = panel.Label("ResultText", "", UITheme.FontSizeHeading, Color.White, TextAnchor.MiddleCenter).Stretch(12, 12, 12, 44).Get<Text>();
            // Hides only the result panel; the wheel window stays open for another spin.
            panel.KitButton("ResultOk", "OK", () => panel.GameObject.SetActive(false), primary: true).Anchor(UIAnchor.Bottom).Pivot(0.5f, 0).Pos(0, 8).Size(100, UITheme.ButtonHeight);
            resultWindow = panel.GameObject;
        }, UIWindowOptions.ForScene(context));
        // The wheel and texts stay hidden until SetWheelData has filled them and activates the
        // same objects, which is why the list is also passed to Wire.
        foreach (var go in hide) go.SetActive(false);
        return window.GameObject.AddComponent<WheelFortune>(w => w.Wire(window, face, sectors, [.. hide], spinGroup, spin, spinWheel, background,
            close, disclaimer, starts, ends, spinText, spinner, resultWindow, result));
    }
}

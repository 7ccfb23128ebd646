/*
 * Extends the interface builder with chainable steps, each of which adds an effect component to
 * the builder's element, sets its fields and returns a builder for the next step. Steps that call
 * Get for an Image work on the element's own image, so it has to be there first. Steps with an out
 * parameter also hand back the component, for callers that drive it later. Radar is the exception
 * in size: it builds child elements for its meshes and labels before it adds the component that
 * fills them.
 */
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>Builder steps that put the visual effects on elements, configured as a scene's data would.</summary>
public static class EffectBuilder
{
    /// <summary>Pulses the element's image between two alphas.</summary>
    public static UIBuilder FadeInOut(this UIBuilder b, float minAlpha = 0.3f, float maxAlpha = 1f, float fadeTime = 0.6f, float delay = 0f, bool fadeInFirst = false) =>
        b.Add<UIFadeInOut>(f =>
        {
            f.Image = b.Get<Image>();
            f.MinAlpha = minAlpha;
            f.MaxAlpha = maxAlpha;
            f.fadeTime = fadeTime;
            f.fadeDelay = delay;
            f._fadeToggleInOut = fadeInFirst;
        });

    /// <summary>Makes the element's image flash once on <see cref="UIFlashImage.Flash"/>.</summary>
    public static UIBuilder Flash(this UIBuilder b, out UIFlashImage flash, float speed = 7f)
    {
        b.Add<UIFlashImage>(f => { f._image = b.Get<Image>(); f._speed = speed; }).Out(out flash);
        return b;
    }

    public static UIBuilder Blink(this UIBuilder b) => b.Add<UIBlinkingImage>();

    /// <summary>Slides the element in and out along x.</summary>
    public static UIBuilder Slide(this UIBuilder b, out UISlide slide, bool shown = true, float speed = 3000f)
    {
        // The flag only picks the starting state; later slides go through the component handed
        // back.
        b.Add<UISlide>(s => { s._initialState = shown ? UISlide.State.Shown : UISlide.State.Hidden; s._speed = speed; }).Out(out slide);
        return b;
    }

    public static UIBuilder SinNoise(this UIBuilder b, float heightScale = 6f, float xScale = 3f) =>
        b.Add<UISinNoise1DEffect>(s => { s._heightScale = heightScale; s._xScale = xScale; });

    public static UIBuilder Twinkle(this UIBuilder b, float fadeSpeed = 1.5f, bool instantFadeIn = false) =>
        b.Add<UIEffect1>(e => { e.Image = b.Get<Image>(); e.FadeSpeed = fadeSpeed; e.InstantFadeIn = instantFadeIn; });

    public static UIBuilder Opacity(this UIBuilder b, float minAlpha = 0.2f, float maxAlpha = 1f, float duration = 1f) =>
        b.Add<UIImageOpacity>(o => { o._minAlpha = minAlpha; o._maxAlpha = maxAlpha; o._fadeDuration = duration; });

    /// <summary>An attention glow on a tab (the element's image is the glow).</summary>
    public static UIBuilder TabGlow(this UIBuilder b, UITab tab, out UITabEffect effect)
    {
        // The tab is passed in because the glow sits on an element of its own, whose image is the
        // one the effect drives.
        b.Add<UITabEffect>(e => { e._uiTab = tab; e._effectImage = b.Get<Image>(); }).Out(out effect);
        return b;
    }

    /// <summary>
    /// The speed goes into the z axis alone, so the element turns within the screen plane.
    /// </summary>
    public static UIBuilder Rotate(this UIBuilder b, float degreesPerSecond = -90f) =>
        b.Add<UIImageRotate>(r => r.Rotation = new System.Numerics.Vector3(0, 0, degreesPerSecond));

    /// <summary>Grows the element's image from nothing to its size.</summary>
    public static UIBuilder GrowIn(this UIBuilder b, Orientation orientation = Orientation.Horizontal, float speed = 4f) =>
        b.Add<UIImageResize>(r => { r.Image = b.Get<Image>(); r.Orientation = orientation; r.Speed = speed; });

    public static UIBuilder Animate(this UIBuilder b, SpriteAnimation animation, bool autoStart = true) =>
        b.Add<SpriteAnimator>(a => { a._image = b.Get<Image>(); a._animation = animation; a._autoStart = autoStart; });

    /// <summary>Gives the element's image a material whose contrast the effect swings.</summary>
    public static UIBuilder ContrastPulse(this UIBuilder b, Material material, float min = 1f, float max = 3f, float duration = 0.8f, float delay = 0.2f) =>
        b.Add<UIGraphicMaterial>(m => m.Material = material)
            .Add<UiContrastShaderEffect>(e => { e._minValue = min; e._maxValue = max; e._duration = duration; e._delay = delay; });

    public static UIBuilder Shine(this UIBuilder b, Material material, float duration = 1f, float delay = 0.5f) =>
        b.Add<UIGraphicMaterial>(m => m.Material = material).Add<UiShineShaderEffect>(e => { e._duration = duration; e._delay = delay; });

    /// <summary>The five-axis stat radar over the element: a filled pentagon and five value labels around it.</summary>
    public static UIBuilder Radar(this UIBuilder b, out RadarStats radar, Color fill, string[] axisNames, int max = 3500)
    {
        // The size is read once, here, so the element must have its final size before this step.
        // The labels and the back pentagon do not follow a later resize.
        var size = b.RectTransform.Rect.Size;
        // The same radius as RadarStats uses, so a stat at the maximum just reaches the corner of
        // the back pentagon. A width of 200 gives 100 - 30 = 70.
        RadarBack(b, size.X / 2f - RadarStats.EdgeMargin, fill);
        var mesh = b.Empty("Mesh").Stretch().Add<UIMeshGraphic>(g => { g.Color = fill; g.RaycastTarget = false; });
        // Indexed by stat, not by point, because RadarStats writes the text of stat i into label
        // i.
        var labels = new Text?[5];
        // Labels sit on the five points, clockwise from the top: stats 0, 2, 3, 4, 1.
        int[] statOfPoint = [0, 2, 3, 4, 1];
        // Labels stand 22 further out than the pentagon's points: at a width of 200, 92 against
        // 70.
        float r = size.X / 2f - 8f;
        for (int p = 0; p < 5; p++)
        {
            float angle = -72f * p * MathUtil.Deg2Rad;
            // The up direction turned clockwise by 72° per point. Point 0 is straight up at (0,
            // r); point 1, with r = 92, lies at about (87.5, 28.4), right and above the centre,
            // and shows stat 2. The order has to match StatOfPoint in RadarStats, or the labels
            // would stand at the wrong corners.
            var at = new System.Numerics.Vector2(-MathF.Sin(angle), MathF.Cos(angle)) * r;
            int stat = statOfPoint[p];
            // The value goes 8 below the point and the name 8 above it, so the pair is centred on
            // the corner. The dash stands until RadarStats writes a value.
            var value = b.Label("Stat " + stat, "-", 14, UITheme.TextTitle, Engine.UI.TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
                .Anchor(UIAnchor.Center).Pos(at.X, at.Y - 8).Size(90, 20).RaycastTarget(false);
            // Names are looked up by stat too; a list that is too short leaves the remaining names
            // empty.
            b.Label("Name " + stat, axisNames.Length > stat ? axisNames[stat] : string.Empty, 12, UITheme.TextMuted, Engine.UI.TextAnchor.MiddleCenter, wrap: false)
                .Anchor(UIAnchor.Center).Pos(at.X, at.Y + 8).Size(90, 18).RaycastTarget(false);
            labels[stat] = value.Get<Text>();
        }
        b.Add<RadarStats>(s =>
        {
            s._rectTransform = b.RectTransform;
            s._radarMesh = mesh.Get<UIMeshGraphic>();
            s._radarStatsText = labels;
            s._radarTexture2D = UISprites.White.Texture;
        }).Out(out radar);
        return b;
    }

    // The full pentagon and its spokes, faint, behind the stats.
    static void RadarBack(UIBuilder b, float radius, Color fill)
    {
        // Point 0 keeps its default of zero and is the centre; the five corners follow from index
        // 1.
        var points = new System.Numerics.Vector2[6];
        for (int p = 0; p < 5; p++)
        {
            float angle = -72f * p * MathUtil.Deg2Rad;
            points[p + 1] = new System.Numerics.Vector2(-MathF.Sin(angle), MathF.Cos(angle)) * radius;
        }
        // Left at zero, so all six vertices take the same spot of the white texture and the fill
        // colour alone shows.
        var uvs = new System.Numerics.Vector2[6];
        // A fan of five triangles around the centre; the last one, 0, 5, 1, closes the ring back
        // to the first corner.
        int[] triangles = [0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 5, 0, 5, 1];
        b.Empty("Back").Stretch().Add<UIMeshGraphic>(g => { g.Color = fill with { A = 0.12f }; g.RaycastTarget = false; })
            .Get<UIMeshGraphic>().SetMesh(points, uvs, triangles, UISprites.White.Texture);
    }
}

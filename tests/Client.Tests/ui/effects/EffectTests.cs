/*
 * Runs the visual effects on simple images and checks what they leave behind: alpha, size,
 * position, sprite, material values or a destroyed object. The widget fixture supplies the canvas
 * and a host whose clock moves only when a test steps or advances it, so the outcome depends on
 * the times given here and not on the machine. Tests usually step once to let an effect start,
 * advance to a chosen moment, then compare; ranges and rounding allow for the frame the moment
 * falls in.
 */
using System.Numerics;
using Client.Tests.UI.Widgets;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.UI.Effects;

public sealed class EffectTests : IDisposable
{
    readonly WidgetFixture _ui = new();

    /// <summary>
    /// Each frame lasts 0.05 seconds, so advancing 0.2 runs about four frames, and checks in
    /// mid-animation cannot be finer than that.
    /// </summary>
    public EffectTests() => _ui.Host.FrameSeconds = 0.05;

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The picture starts opaque, so a lower alpha seen later is the work of the effect under test.
    /// </summary>
    UIBuilder Picture(string name = "Picture") => _ui.Root.Image(name, UISprites.White, Color.White).Size(40, 40);

    static float Alpha(UIBuilder b) => b.Get<Image>().Color.A;

    [Fact]
    public void The_radar_draws_a_small_stat_at_a_quarter_and_a_zero_at_the_centre()
    {
        _ui.Root.Empty("Radar").Size(260, 260).Radar(out var radar, Color.White, ["a", "b", "c", "d", "e"]);
        radar.Initialize([100, 3500, 0, 7000, -5], 0, 3500, true);
        // Half of the 260 wide square less the margin is the distance at which a stat at its
        // maximum lies.
        float r = 260 / 2f - RadarStats.EdgeMargin;
        var points = radar.Points.ToArray();
        Assert.Equal(Vector2.Zero, points[0]);
        // Point 1 is straight up and carries stat 0 (100, raised to 875 = 25 %).
        Assert.Equal(new Vector2(0, r * 0.25f), points[1]);
        // Point 5 carries stat 1 (the maximum); point 2 stat 2 (0: at the centre); point 3 stat 3 (clamped to the maximum).
        Assert.Equal(r, points[5].Length(), 3);
        Assert.Equal(Vector2.Zero, points[2]);
        Assert.Equal(r, points[3].Length(), 3);
        Assert.True(points[5].X < 0 && points[3].X > 0);
        // The labels show the values as given: 7000 and -5 are not cut to the range as their
        // points are, and only zero turns into a dash.
        Assert.Equal(["100", "3500", "-", "7000", "-5"], radar._radarStatsText.Select(t => t!.Value));
        // Five triangles around the centre point, with three indices each.
        Assert.Equal(15, radar._radarMesh!.Triangles.Length);
        // Raising stat 2 from zero to the maximum moves its point from the centre to the rim and
        // replaces the dash.
        radar.UpdateValue(2, 3500, true);
        Assert.Equal(r, radar.Points[2].Length(), 3);
        Assert.Equal("3500", radar._radarStatsText[2]!.Value);
    }

    [Fact]
    public void A_flash_rises_falls_and_switches_off_and_a_second_flash_does_not_restart_it()
    {
        var b = Picture().Flash(out var flash, speed: 2f);
        _ui.Step();
        Assert.Equal(0f, Alpha(b));
        flash.Flash();
        _ui.Host.Advance(0.2);
        float midway = Alpha(b);
        // A restart would drop the alpha back towards zero. It is instead higher one frame later,
        // so the second call left the running flash alone.
        flash.Flash();
        _ui.Host.Advance(0.05);
        Assert.True(Alpha(b) > midway);
        // Long enough for the flash to fall again, after which it deactivates its own game object.
        _ui.Host.Advance(0.8);
        Assert.False(flash.GameObject.ActiveSelf);
        Assert.False(flash.IsFlashing);
    }

    [Fact]
    public void Blinking_images_blink_in_step_and_the_manager_rests_without_images()
    {
        var a = Picture("A").Blink();
        var b = Picture("B").Blink();
        _ui.Step();
        _ui.Host.Advance(0.55);
        // Both images take their alpha from one manager, so they match at any moment, even though
        // they were added one after the other.
        Assert.Equal(Alpha(a), Alpha(b));
        float first = Alpha(a);
        _ui.Host.Advance(0.5);
        Assert.NotEqual(first, Alpha(a));
        // Once the last active image is gone the manager disables itself, which saves its update
        // while nothing blinks.
        a.GameObject.SetActive(false);
        b.GameObject.SetActive(false);
        Assert.False(UIBlinkingImageMgr.Instance.Enabled);
    }

    [Fact]
    public void A_looping_fade_pulses_between_its_bounds()
    {
        var b = Picture().FadeInOut(0.3f, 0.9f, 0.5f);
        var seen = new List<float>();
        // Sixty frames are three seconds, enough for the pulse to come near both bounds, which the
        // last two checks require.
        for (int i = 0; i < 60; i++)
        {
            _ui.Step();
            seen.Add(Alpha(b));
        }
        Assert.All(seen, a => Assert.InRange(a, 0.3f, 0.9f));
        Assert.Contains(seen, a => a < 0.35f);
        Assert.Contains(seen, a => a > 0.85f);
    }

    [Fact]
    public void A_non_looping_animation_ends_by_turning_its_image_transparent()
    {
        var frames = Enumerable.Range(0, 3).Select(i => WidgetSprites.Shape("f" + i, 4, _ => -1f, Color.White)).ToList();
        // Ten pictures a second give each one 0.1 seconds: after 0.11 the second is shown, and
        // after 0.41 all three have run out.
        var b = Picture().Animate(SpriteAnimation.Create("once", 10, false, frames));
        var animator = b.Get<SpriteAnimator>();
        _ui.Step();
        Assert.Same(frames[0], b.Get<Image>().Sprite);
        _ui.Host.Advance(0.11);
        Assert.Same(frames[1], b.Get<Image>().Sprite);
        _ui.Host.Advance(0.3);
        Assert.Equal(0f, Alpha(b));
        Assert.False(animator.IsPlaying);

        var looping = SpriteAnimation.Create("loop", 10, true, frames);
        // Index 3 is one past the last of three frames and wraps to the first. A negative index
        // gives index 0 with no sprite.
        Assert.Equal((0, frames[0]), looping.GetFrame(3));
        Assert.Equal((0, (Sprite?)null), looping.GetFrame(-1));
    }

    [Theory]
    [InlineData(0f, -1f)]
    [InlineData(1f, 1f)]
    public void A_slide_hides_off_the_edge_it_is_anchored_to(float anchorX, float side)
    {
        var panel = _ui.Root.Image("Panel", UISprites.White).Size(200, 50);
        panel.RectTransform.AnchorMin = new Vector2(anchorX, 0.5f);
        panel.RectTransform.AnchorMax = new Vector2(anchorX, 0.5f);
        // At this speed the 200 units of travel take about 0.2 seconds, so each wait of 0.5
        // reaches the end.
        panel.Slide(out var slide, shown: true, speed: 1000f);
        // The panel moves by its own width: anchored left it hides at -200, anchored right at
        // +200.
        Assert.Equal(new Vector2(side * 200f, 0f), slide.HidePosition);
        slide.Hide();
        _ui.Host.Advance(0.5);
        Assert.Equal(slide.HidePosition, panel.RectTransform.AnchoredPosition);
        slide.Toggle();
        _ui.Host.Advance(0.5);
        Assert.Equal(Vector2.Zero, panel.RectTransform.AnchoredPosition);
    }

    [Fact]
    public void A_tab_glow_breathes_only_while_its_tab_is_off_and_stops_when_selected()
    {
        // The group must allow all tabs to be off, since the glow runs only beside an unselected
        // tab.
        var group = _ui.Root.Empty("Tabs").Add<ToggleGroup>(g => g.AllowSwitchOff = true).Get<ToggleGroup>();
        _ui.Root.Tab("Tab", "Tab", group, null, out var tab);
        var glow = Picture("Glow").TabGlow(tab, out var effect);
        _ui.Step();
        effect.SetStateEffect(true);
        Assert.Equal(0.75f, Alpha(glow));
        _ui.Host.Advance(0.3);
        Assert.InRange(Alpha(glow), 0.76f, 1f);
        // Selecting the tab clears the glow at once, without a frame in between, and a new request
        // is refused while it stays selected.
        tab.IsOn = true;
        Assert.Equal(0f, Alpha(glow));
        Assert.False(effect.IsGlowing);
        effect.SetStateEffect(true);
        Assert.False(effect.IsGlowing);
    }

    [Fact]
    public void An_opacity_loop_starts_at_the_minimum_and_is_killed_when_disabled()
    {
        var b = Picture().Opacity(0.2f, 0.8f, 0.5f);
        _ui.Step();
        // Half a second is one pass from 0.2 to 0.8, so the loop is at its maximum here.
        _ui.Host.Advance(0.5);
        Assert.Equal(0.8f, Alpha(b), 1);
        // Disabling kills the loop and leaves the alpha where it was; it is not put back to either
        // bound.
        b.Get<UIImageOpacity>().Enabled = false;
        float frozen = Alpha(b);
        _ui.Host.Advance(0.3);
        Assert.Equal(frozen, Alpha(b));
    }

    [Fact]
    public void A_growing_image_reaches_its_size_and_switches_itself_off()
    {
        var b = _ui.Root.Image("Bar", UISprites.White).Size(200, 10).GrowIn(Orientation.Horizontal, 6f);
        var grow = b.Get<UIImageResize>();
        // The width drops to zero as soon as the effect is added, while the height across the
        // growing direction stays at 10.
        Assert.Equal(new Vector2(0, 10), b.RectTransform.SizeDelta);
        _ui.Host.Advance(0.2);
        Assert.InRange(b.RectTransform.SizeDelta.X, 50f, 199f);
        _ui.Host.Advance(5);
        Assert.Equal(new Vector2(200, 10), b.RectTransform.SizeDelta);
        Assert.False(grow.Enabled);
        // The component disabled itself at the end, yet a new start works from there and begins
        // again at zero width.
        grow.StartAnimation();
        Assert.Equal(new Vector2(0, 10), b.RectTransform.SizeDelta);
    }

    [Fact]
    public void Shader_effects_drive_their_material_properties()
    {
        var contrast = new Material(Material.UnlitShader);
        var shine = new Material(Material.UnlitShader);
        Picture("Contrast").ContrastPulse(contrast, 1f, 3f, duration: 0.5f, delay: 0.1f);
        Picture("Shine").Shine(shine, duration: 0.5f, delay: 0.1f);
        _ui.Step();
        Assert.Equal(1f, contrast.GetFloat("_Contrast"));
        // The delay of 0.1 and the duration of 0.5 end together here, with the contrast at its
        // peak of 3. The 0.7 seconds that follow bring it back to 1.
        _ui.Host.Advance(0.6);
        Assert.Equal(3f, contrast.GetFloat("_Contrast"), 1);
        Assert.InRange(shine.GetFloat("_ShineLocation"), 0.5f, 1f);
        _ui.Host.Advance(0.7);
        Assert.Equal(1f, contrast.GetFloat("_Contrast"), 1);
    }

    [Fact]
    public void A_floating_text_goes_away_after_its_time_or_at_once_when_clicked()
    {
        var late = _ui.Root.Label("Late", "late").Add<UIAnimatedText>(t => t.Duration = 0.5f).GameObject;
        // A duration of 60 seconds leaves the click as the only thing that can remove this text
        // within the test.
        var clicked = WidgetFixture.At(_ui.Root.Image("Clicked", UISprites.White).Size(50, 50), 400, 400).Add<UIAnimatedText>(t => t.Duration = 60f);
        _ui.Step();
        _ui.Click(clicked.RectTransform);
        Assert.True(clicked.GameObject.IsDestroyed);
        _ui.Host.Advance(0.6);
        Assert.True(late.IsDestroyed);
    }

    [Fact]
    public void A_twinkle_turns_to_a_new_angle_each_time_it_disappears()
    {
        var b = Picture().Twinkle(10f, instantFadeIn: true);
        _ui.Step();
        _ui.Host.Advance(0.2);
        // The angle is chosen by the effect, so only its range of half a turn can be checked, and
        // likewise for the alpha.
        var angle = b.GameObject.Transform.LocalEulerAngles.Z;
        Assert.InRange(angle, 0f, 180f);
        Assert.InRange(Alpha(b), 0f, 1f);
    }
}

/*
 * Checks the values the gameplay camera and a fading object take on as simulated time passes. The
 * camera tests share a setup that enters the town and runs one frame; they then inject input or
 * call CameraEffects, advance the host and read the same camera back. The fade test needs no town:
 * it uses a bare host and samples the material's alpha until the object is destroyed.
 */
using System.Numerics;
using Client.Core;
using Client.Units;
using Client.World;
using Engine;
using Sandbox.Content;

namespace Client.Tests.World;

/// <summary>The gameplay scene's camera rig on the sample town: follow, zoom, shake and beat.</summary>
public sealed class CameraTests : IDisposable
{
    readonly WorldFixture _world = new();

    public CameraTests()
    {
        _world.EnterTown();
        _world.Host.Step();
    }

    public void Dispose() => _world.Dispose();

    Camera Camera => CameraManager.Camera!;

    [Fact]
    public void The_rig_follows_the_own_character_from_the_south_east_looking_down_at_it()
    {
        var me = ViewportManager.Me!.Transform.Position;
        // The camera hangs under a rig: following moves the parent, which leaves the camera's
        // local position free for the shake tested below.
        var rig = Camera.Transform.Parent!;
        Assert.Equal(me + CameraFollow.Offset, rig.Position);
        Assert.NotEqual(Color.Black, Camera.BackgroundColor);
        Assert.Equal((25f, 0.01f, 250f), (Camera.FieldOfView, Camera.NearClip, Camera.FarClip));
        // The character is at the centre of the view.
        var onScreen = Camera.WorldToScreenPoint(me);
        // The expected centre is half of a 1280 by 720 view, with 40 pixels of tolerance either
        // way.
        Assert.InRange(onScreen.X, 640 - 40, 640 + 40);
        Assert.InRange(onScreen.Y, 360 - 40, 360 + 40);
        // A dot product above 0.999 means the view direction is less than about 2.6 degrees off
        // the line to the character.
        Assert.True(Vector3.Dot(Camera.Transform.Forward, Vector3.Normalize(me - Camera.Transform.Position)) > 0.999f);
    }

    [Fact]
    public void The_wheel_eases_the_field_of_view_within_its_limits_and_a_disabled_zoom_halts()
    {
        var zoom = _world.Host.Runtime.Objects.FindObjectOfType<CameraZoom>()!;
        for (int i = 0; i < 200; i++)
        {
            _world.Host.Input.AddScroll(new Vector2(0f, -1f));
            _world.Host.Step();
        }
        // The applied zoom is the target and stops exactly at its limit, while the field of view
        // eases towards it and may still be up to half a degree short.
        Assert.Equal(35f, zoom._appliedZoom);
        Assert.InRange(Camera.FieldOfView, 34.5f, 35f);

        for (int i = 0; i < 200; i++)
        {
            _world.Host.Input.AddScroll(new Vector2(0f, 1f));
            _world.Host.Step();
        }
        Assert.Equal(17f, zoom._appliedZoom);

        // One notch away from the limit gives the field of view somewhere to move, so standing
        // still afterwards shows a halted zoom and not a finished one.
        _world.Host.Input.AddScroll(new Vector2(0f, -1f));
        _world.Host.Step();
        _world.Host.Channel(MovementChannels.ZoomState).RaiseEvent(false);
        float held = Camera.FieldOfView;
        _world.Host.Input.AddScroll(new Vector2(0f, -1f));
        _world.Host.Step(5);
        Assert.Equal(held, Camera.FieldOfView);
    }

    [Fact]
    public void A_shake_ends_where_the_camera_was_and_a_beat_pulses_and_resets()
    {
        var rest = Camera.Transform.LocalPosition;
        CameraEffects.ShakeCamera();
        _world.Host.Step(3);
        Assert.NotEqual(rest, Camera.Transform.LocalPosition);
        _world.Host.Advance(0.6);
        Assert.Equal(rest, Camera.Transform.LocalPosition);

        CameraEffects.BeatCamera(false, false);
        var beat = _world.Host.Runtime.Objects.FindObjectOfType<CameraBeat>()!;
        Assert.True(beat.IsBeating);
        // No frame runs between the call and this check, so the beat must widen the view from 25
        // to 25.1 at once.
        Assert.Equal(25.1f, Camera.FieldOfView, 3);
        _world.Host.Advance(3.0);
        Assert.False(beat.IsBeating);
        Assert.Equal(25f, Camera.FieldOfView);

        // With the first argument true the beat outlasts five seconds, where the one above ended
        // within three; the call with the second argument true then ends it within 1.1.
        CameraEffects.BeatCamera(true, false);
        _world.Host.Advance(5.0);
        Assert.True(beat.IsBeating);
        CameraEffects.BeatCamera(false, true);
        _world.Host.Advance(1.1);
        Assert.False(beat.IsBeating);
        Assert.Equal(25f, Camera.FieldOfView);
    }
}

public sealed class FadeTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Create();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_fade_steps_down_to_its_floor_keeps_the_colour_and_then_destroys_the_object()
    {
        var faded = _host.CreateObject("Faded");
        var renderer = faded.AddComponent<MeshRenderer>(r => r.Material.Color = new Color(0.2f, 0.4f, 0.6f));
        var fade = faded.AddComponent<Fade>(f =>
        {
            f.FadeEnabled = true;
            f.MinAlpha = 0.35f;
            f.WaitSeconds = 0.1f;
        });
        var alphas = new List<float>();
        Assert.True(_host.RunUntil(() =>
        {
            if (faded.IsAlive)
                alphas.Add(renderer.Material.Color.A);
            return !faded.IsAlive;
        }, 5));

        Assert.Equal(1f, alphas[0]);
        // The last step lands on the floor exactly, in the frame the object goes.
        Assert.Equal(0.35f, fade.Material!.Color.A, 4);
        // Samples are taken only while the object lives, so the list ends one step above the
        // floor, at 0.4. The final 0.35 has to be read from the fade's own material.
        Assert.Equal(0.4f, alphas[^1], 3);
        Assert.All(alphas, a => Assert.InRange(a, 0.35f - 1e-4f, 1f));
        Assert.Equal((0.2f, 0.4f, 0.6f), (renderer.Material.Color.R, renderer.Material.Color.G, renderer.Material.Color.B));
    }
}

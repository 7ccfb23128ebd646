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
        _world.CacheMapBundles(0);
        _world.Enter(0, SampleMaps.StartX, SampleMaps.StartZ);
        _world.RunUntilLoaded();
        _world.Host.Step();
    }

    public void Dispose() => _world.Dispose();

    Camera Camera => CameraManager.Camera!;

    [Fact]
    public void The_rig_follows_the_own_character_from_the_south_east_looking_down_at_it()
    {
        var me = ViewportManager.Me!.Transform.Position;
        var rig = Camera.Transform.Parent!;
        Assert.Equal(me + CameraFollow.Offset, rig.Position);
        Assert.NotEqual(Color.Black, Camera.BackgroundColor);
        Assert.Equal((25f, 0.01f, 250f), (Camera.FieldOfView, Camera.NearClip, Camera.FarClip));
        // The character is at the centre of the view.
        var onScreen = Camera.WorldToScreenPoint(me);
        Assert.InRange(onScreen.X, 640 - 40, 640 + 40);
        Assert.InRange(onScreen.Y, 360 - 40, 360 + 40);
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
        Assert.Equal(35f, zoom._appliedZoom);
        Assert.InRange(Camera.FieldOfView, 34.5f, 35f);

        for (int i = 0; i < 200; i++)
        {
            _world.Host.Input.AddScroll(new Vector2(0f, 1f));
            _world.Host.Step();
        }
        Assert.Equal(17f, zoom._appliedZoom);

        _world.Host.Input.AddScroll(new Vector2(0f, -1f));
        _world.Host.Step();
        _world.Host.Channel<BoolEventChannelSO>(MovementChannels.ZoomState).RaiseEvent(false);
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
        Assert.Equal(25.1f, Camera.FieldOfView, 3);
        _world.Host.Advance(3.0);
        Assert.False(beat.IsBeating);
        Assert.Equal(25f, Camera.FieldOfView);

        CameraEffects.BeatCamera(true, false);
        _world.Host.Advance(5.0);
        Assert.True(beat.IsBeating);
        CameraEffects.BeatCamera(false, true);
        _world.Host.Advance(1.1);
        Assert.False(beat.IsBeating);
        Assert.Equal(25f, Camera.FieldOfView);
    }
}

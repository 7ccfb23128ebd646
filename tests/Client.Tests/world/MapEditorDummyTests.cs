using System.Numerics;
using Client.World;
using Engine;

namespace Client.Tests.World;

public sealed class MapEditorDummyTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Create();

    public void Dispose() => _host.Dispose();

    /// <summary>Ground from z = -5 to 5 with its top at y = 0, and the walker standing at the origin.</summary>
    MapEditorDummy Walker()
    {
        var ground = _host.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>(b => b.Size = new Vector3(10, 1, 10));
        var walker = _host.CreateObject("Walker");
        walker.Transform.Position = new Vector3(0, 0.02f, 0);
        var controller = walker.AddComponent<CharacterController>();
        var holder = _host.CreateObject("CameraHolder");
        holder.Transform.SetParent(walker.Transform);
        return walker.AddComponent<MapEditorDummy>(d => d.Wire(controller, holder.Transform));
    }

    [Fact]
    public void The_walker_standing_never_gathers_fall_speed_and_falls_faster_every_frame_off_an_edge()
    {
        var dummy = Walker();
        Assert.True(_host.RunUntil(() => dummy.characterController.IsGrounded));
        for (int frame = 0; frame < 30; frame++)
        {
            _host.Step();
            Assert.Equal(0f, dummy.verticalSpeed);
            Assert.Equal(0f, dummy.characterController.Feet.Y, 4);
        }

        _host.Input.SetKey(KeyCode.W, true);
        Assert.True(_host.RunUntil(() => !dummy.characterController.IsGrounded));
        // Forward is -z: the walker left the ground at its far edge, at the walking speed.
        Assert.InRange(dummy.Transform.Position.Z, -5.1f, -4.9f);
        float speed = dummy.verticalSpeed, height = dummy.Transform.Position.Y, drop = 0f;
        for (int frame = 0; frame < 10; frame++)
        {
            _host.Step();
            Assert.True(dummy.verticalSpeed < speed);
            Assert.True(height - dummy.Transform.Position.Y > drop);
            drop = height - dummy.Transform.Position.Y;
            (speed, height) = (dummy.verticalSpeed, dummy.Transform.Position.Y);
        }
        // The frame that left the ground still began on it.
        Assert.Equal(-9.87f * 10 * (float)HeadlessHost.DefaultFrameSeconds, dummy.verticalSpeed, 3);
    }

    public static TheoryData<float, float> Pitches => new()
    {
        // mouse movement down the screen in pixels, pitch (down positive)
        { 50, 10 },
        { 1000, 50 },
        { -1000, -50 },
    };

    [Theory]
    [MemberData(nameof(Pitches))]
    public void Mouse_look_pitches_the_camera_within_its_limits_and_turns_the_walker(float down, float pitch)
    {
        var dummy = Walker();
        _host.Input.SetMousePosition(new Vector2(640, 360));
        _host.Step();
        _host.Input.SetMousePosition(new Vector2(740, 360 + down));
        _host.Step();
        dummy.Rotate();

        Assert.Equal(pitch, dummy.Pitch, 3);
        var look = dummy.cameraHolder.Rotation;
        Assert.Equal(MathF.Sign(-pitch), MathF.Sign(Vector3.Transform(-Vector3.UnitZ, look).Y));
        // A hundred pixels to the right turn the walker 20 degrees to the right, about the vertical only.
        var forward = dummy.Transform.Forward;
        Assert.Equal(MathF.Sin(20f * MathF.PI / 180f), forward.X, 3);
        Assert.Equal(0f, forward.Y, 4);
        Assert.Equal(0f, dummy.cameraHolder.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void The_walker_takes_the_mouse_while_it_lives()
    {
        var dummy = Walker();
        Assert.True(Cursor.Locked);
        Assert.False(Cursor.Visible);
        EngineObject.Destroy(dummy.GameObject);
        _host.Step();
        Assert.False(Cursor.Locked);
        Assert.True(Cursor.Visible);
    }
}

using System.Numerics;
using Client.Units;
using Engine;

namespace Client.Tests.Units;

/// <summary>The arrow keys walk along the screen, whichever way the camera looks over the map.</summary>
public sealed class KeyboardStickTests
{
    // The map step the movement takes from a stick push: the push turned by 45 degrees.
    static Vector2 MapStep(Vector2 push)
    {
        float c = MathF.Cos(MathF.PI / 4f), s = MathF.Sin(MathF.PI / 4f);
        return new Vector2(push.X * c - push.Y * s, push.X * s + push.Y * c);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(45f)]
    [InlineData(-45f)]
    [InlineData(135f)]
    [InlineData(200f)]
    public void Right_walks_to_the_screen_right_and_up_away_from_the_camera(float heading)
    {
        using var host = HeadlessHost.Create();
        var camera = host.CreateObject("camera").Transform;
        // Looking down over the map at 50 degrees, turned about the vertical by the heading.
        camera.Rotation = Quaternion.CreateFromYawPitchRoll(heading * MathF.PI / 180f, -50f * MathF.PI / 180f, 0f);
        var right = Vector2.Normalize(new Vector2(camera.Right.X, camera.Right.Z));
        var away = Vector2.Normalize(new Vector2(camera.Forward.X, camera.Forward.Z));

        AssertNear(right, MapStep(KeyboardStick.ToStick(1f, 0f, camera)));
        AssertNear(-right, MapStep(KeyboardStick.ToStick(-1f, 0f, camera)));
        AssertNear(away, MapStep(KeyboardStick.ToStick(0f, 1f, camera)));
        AssertNear(Vector2.Normalize(right + away), MapStep(KeyboardStick.ToStick(1f, 1f, camera)));
        Assert.Equal(Vector2.Zero, KeyboardStick.ToStick(0f, 0f, camera));
    }

    [Fact]
    public void Without_a_camera_the_keys_push_the_stick_as_they_stand()
    {
        Assert.Equal(new Vector2(1f, -1f), KeyboardStick.ToStick(1f, -1f, null));
    }

    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}

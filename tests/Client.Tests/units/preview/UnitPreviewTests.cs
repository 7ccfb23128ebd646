/*
 * Checks a UnitPreview built inside a kit window: who sees the figure, how it turns, and when the
 * note that it cannot be shown appears. The constructor starts the client and its managers before
 * it builds the window, and each test then shows the window and steps the host so that changes
 * take effect. Waiting for a figure is measured against FallbackDelay on the host's clock.
 */
using System.Numerics;
using Client.Core;
using Client.Tests.UI;
using Client.UI;
using Client.Units;
using Engine;

namespace Client.Tests.Units.Preview;

public sealed class UnitPreviewTests : IDisposable
{
    static readonly Vector3 CameraAt = new(-50f, 1f, -53f), FigureAt = new(-50f, 0f, -50f);

    readonly KitFixture _kit = new();
    readonly UIWindow _window;
    readonly UnitPreview _preview;

    public UnitPreviewTests()
    {
        TestClient.Start();
        UserManager.Instance.Init();
        CharacterManager.Instance.Init();
        // The builder hands the preview out inside a lambda, where a readonly field cannot be
        // assigned. The local takes it, and the field is set once Create has returned.
        UnitPreview preview = null!;
        _window = UIWindowBuilder.Create(_kit.Canvas, WindowId.None, "Preview", new Vector2(400, 400),
            c => UnitPreviewBuilder.Build(c, "TestPreview", 240, 320, CameraAt, FigureAt, out preview), _kit.Options);
        _preview = preview;
        _kit.Step();
    }

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void The_figure_stands_far_away_seen_by_its_own_camera_only_while_the_window_shows_and_goes_with_the_window()
    {
        // Created while the window is still hidden, so both camera and figure must start inactive.
        var player = _preview.CreatePlayer(0x20)!;
        Assert.False(_preview.Camera!.ActiveSelf);
        Assert.False(player.GameObject.ActiveSelf);

        _window.Show();
        _kit.Step();
        Assert.True(_preview.Camera.ActiveSelf);
        Assert.True(player.GameObject.ActiveSelf);
        Assert.Same(_preview.Target, _preview.Camera.GetComponent<Camera>()!.TargetTexture);
        Assert.Equal((CameraAt, FigureAt), (_preview.Camera.Transform.Position, player.Transform.Position));
        Assert.Equal((true, true, 0x20, 180f), (player.IsPreview, player.IsVisible, (int)player.Class, player.LootAtDirection));
        // It stands idle rather than in its model's bind pose.
        Assert.True(player._isIdle);

        _preview.Rotate(10f);
        // The direction changes at once, but the model turns over several frames. At 190 degrees
        // its forward X is sin 190, about -0.17, so -0.15 is passed near the end of the turn.
        _kit.Host.RunUntil(() => Vector3.Transform(Vector3.UnitZ, player.Transform.LocalRotation).X < -0.15f);
        Assert.Equal(190f, player.LootAtDirection);
        // Turns add up on the direction asked for: 190 - 30 = 160.
        _preview.Rotate(-30f);
        Assert.Equal(160f, player.LootAtDirection);

        _window.Hide();
        _kit.Step();
        Assert.False(_preview.Camera.ActiveSelf);
        Assert.False(player.GameObject.ActiveSelf);

        var camera = _preview.Camera;
        EngineObject.Destroy(_window.GameObject);
        _kit.Step();
        Assert.False(camera.IsAlive);
        Assert.False(player.GameObject.IsAlive);
    }

    [Fact]
    public void A_figure_whose_model_fails_to_load_keeps_its_placeholder_and_the_picture_says_it_cannot_be_shown()
    {
        int asked = 0;
        // Answers at once with no model, as a failed load does. The counter proves a load was
        // asked for, so the placeholder is not there merely because nothing was tried.
        UnitModelSource.Load = (_, _, _, callback, data) =>
        {
            asked++;
            callback(null, data);
        };
        _window.Show();
        var player = _preview.CreatePlayer(0x10)!;
        _kit.Step();
        Assert.True(asked > 0);
        // The load has already failed here, yet the note holds back until the delay has passed.
        Assert.False(_preview.ShowsFallback);

        Assert.True(_kit.Host.RunUntil(() => _preview.ShowsFallback, UnitPreview.FallbackDelay + 1));
        Assert.True(player.InitialSoul!.ActiveSelf);
        // The figure stays usable: it turns, and a later subject replaces it.
        _preview.Rotate(10f);
        Assert.Equal(190f, player.LootAtDirection);
        // Clearing the subject destroys the old figure, and with nothing to show the note stays.
        _preview.SetSubject(null);
        Assert.True(_preview.ShowsFallback);
        Assert.False(player.GameObject.IsAlive);
    }

    [Fact]
    public void A_subject_loaded_elsewhere_is_waited_for_before_the_note_shows_and_once_in_place_shows_none()
    {
        _window.Show();
        _preview.AwaitSubject();
        _kit.Step();
        Assert.False(_preview.ShowsFallback);
        Assert.True(_kit.Host.RunUntil(() => _preview.ShowsFallback, UnitPreview.FallbackDelay + 1));

        var figure = new GameObject("Companion");
        _preview.SetSubject(figure);
        // Running through a whole further delay shows that the subject ended the wait and did not
        // just hide the note for a moment.
        _kit.Host.Advance(UnitPreview.FallbackDelay + 1);
        Assert.False(_preview.ShowsFallback);
        Assert.Equal(FigureAt, figure.Transform.Position);
        // This subject starts unturned, unlike a player at 180, so 90 degrees brings its forward X
        // to 1, with no frames in between.
        _preview.Rotate(90f);
        Assert.True(Vector3.Transform(Vector3.UnitZ, figure.Transform.LocalRotation).X > 0.99f);
    }
}

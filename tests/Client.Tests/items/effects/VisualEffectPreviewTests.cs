/*
 * Builds the visual-effect window on the test canvas and checks its preview figure without any
 * real model. Loads go to a replaced UnitModelSource.Load, which notes the asset's path and
 * answers with null, so the noted paths show which effects the figure asked for. A test sets the
 * effect status first where it matters, then calls Build, which feeds in a list of two effects and
 * opens the window.
 */
using Client.Core;
using Client.Items;
using Client.Net;
using Client.Tests.Net;
using Client.Tests.UI;
using Client.UI;
using Client.Units;

namespace Client.Tests.Items.Effects;

/// <summary>The visual-effect window's figure: the own character far from the world, wearing the effect picked in the list.</summary>
public sealed class VisualEffectPreviewTests : IDisposable
{
    readonly KitFixture _kit = new();
    /// <summary>
    /// Written by the replaced loader and read by the tests, each time under a lock on the list
    /// itself.
    /// </summary>
    readonly List<string> _asked = [];
    UIVisualEffect _window = null!;

    public VisualEffectPreviewTests()
    {
        TestClient.Start();
        UserManager.Instance.Init();
        CharacterManager.Instance.Init();
        // No model ever arrives: every figure stays its placeholder.
        UnitModelSource.Load = (bundle, folder, asset, callback, data) =>
        {
            lock (_asked) _asked.Add(bundle + "/" + folder + asset);
            callback(null, data);
        };
    }

    public void Dispose() => _kit.Dispose();

    void Build()
    {
        _window = UIVisualEffectBuilder.Build(_kit.Canvas, _kit.Context);
        _kit.Step();
        // Two effects of type 0: id 1 at price 500 with state 0, and id 2 at 800 with state 1. The
        // list arrives before the window is shown.
        PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(OutPacket.Create(PacketCode.VISUAL_EFFECT_LIST)
            .AddUInt8(0).AddUInt16(1).AddInt32(500).AddUInt8(0)
            .AddUInt8(0).AddUInt16(2).AddInt32(800).AddUInt8(1)));
        _window.Window.Show();
        _kit.Step();
    }

    string[] EffectRequests() { lock (_asked) return [.. _asked.Where(a => a.StartsWith(AssetBundleID.VISUAL_EFFECT + "/", StringComparison.Ordinal))]; }

    [Fact]
    public void The_figure_wears_exactly_the_effect_picked_stands_far_away_and_turns_by_the_rotate_force()
    {
        VisualEffectManager.UpdateVisualEffectStatus(2);
        Build();
        var player = Assert.IsType<WorldPlayer>(_window.Player);
        Assert.Equal(UIVisualEffect.PlayerPosition, player.Transform.Position);
        Assert.Equal(UIVisualEffect.CameraPosition, _window.Preview.Camera!.Transform.Position);
        Assert.Equal(3, player.PKLevel);
        // Nothing has been clicked yet: opening the window picks the first effect.
        Assert.Equal([new PlayerVisualEffect(0, 1)], player.VisualEffectList);
        Assert.Contains(AssetBundleID.VISUAL_EFFECT + "/EffectVisual/Effect_0_1", EffectRequests());

        // Picking the last row replaces the effect on the figure and does not add a second one.
        _window.Rows.Last().Toggle.IsOn = true;
        Assert.Equal([new PlayerVisualEffect(0, 2)], player.VisualEffectList);
        Assert.Contains(AssetBundleID.VISUAL_EFFECT + "/EffectVisual/Effect_0_2", EffectRequests());

        float facing = player.LootAtDirection;
        _window.HandleClickRotate(left: true);
        // A left click takes 10 off the facing. The two right clicks below add 20, which ends at
        // 10 above the start.
        Assert.Equal(facing - 10f, player.LootAtDirection);
        _window.HandleClickRotate(left: false);
        _window.HandleClickRotate(left: false);
        Assert.Equal(facing + 10f, player.LootAtDirection);

        _window.Window.Hide();
        _kit.Step();
        Assert.False(_window.Preview.Camera.ActiveSelf);
        Assert.False(player.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_figure_whose_model_fails_to_load_says_so_and_the_window_still_sells()
    {
        Build();
        // The fallback appears only after a delay, so the run is allowed one more than
        // FallbackDelay.
        Assert.True(_kit.Host.RunUntil(() => _window.Preview.ShowsFallback, UnitPreview.FallbackDelay + 1));

        _window.Buttons[UIVisualEffect.UnlockButton].OnClick.Invoke();
        _kit.Step();
        PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(OutPacket.Create(PacketCode.VISUAL_EFFECT_PURCHASE).AddUInt8(0).AddUInt16(1).AddUInt8(0)));
        // The result byte 0 means bought, so the button moves on from unlocking to activating
        // although the figure never loaded.
        Assert.Equal(UIVisualEffect.ActivateButton, _window.ShownButton);
    }

    [Fact]
    public void With_cosmetic_effects_switched_off_the_figure_lists_the_pick_but_asks_for_no_effect()
    {
        // Must come before Build, since the figure asks for its effect while the window opens.
        VisualEffectManager.UpdateVisualEffectStatus(0);
        Build();
        Assert.Equal([new PlayerVisualEffect(0, 1)], _window.Player!.VisualEffectList);
        Assert.Empty(EffectRequests());
    }
}

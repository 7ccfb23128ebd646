using Client.Items;
using Client.Net;
using Client.Tests.Login;
using Client.Tests.Login.Characters;
using Client.Tests.Login.Reconnect;
using Client.Units;
using Client.World;
using Engine;
using Sandbox.World.Effects;
using static Sandbox.World.Effects.VisualEffectCatalogue;

namespace Client.Tests.Items.Effects;

/// <summary>
/// The visual-effect window as a player has it in the real client against the Sandbox: opened with
/// its key, an effect too dear refused, one bought and worn and seen on the own character in the
/// world, a wings effect refused without wings, then the worn one taken off.
/// </summary>
public sealed class VisualEffectRoadTests
{
    static void WaitFor(LoginRoad road, Func<bool> condition, string what) => road.RunUntil(condition, 30, what);

    static void Pick(UIVisualEffect window, ushort id) => window.Rows.Single(r => r.Id == id).Toggle.IsOn = true;

    static void Press(LoginRoad road, UIVisualEffect window, int button)
    {
        road.Host.Step();
        road.Click(Engine.UI.RectTransform.Of(window.Buttons[button].GameObject));
    }

    static byte StateOf(UIVisualEffect window, byte type, ushort id) => window.List.Single(r => r.Type == type && r.Id == id).State;

    [Fact]
    public async Task A_player_opens_the_window_buys_wears_and_takes_off_an_effect_and_sees_it_on_the_character()
    {
        var characters = CharacterRoad.Start();
        var road = characters.Road;
        await using var _ = road;
        var shop = road.Sandbox.World.VisualEffects;
        var character = characters.Owned[0];
        characters.Select!.View.PlayButton.Press();
        road.WaitInWorld("the world did not load");
        road.CloseNotices();
        var window = road.Host.Runtime.Objects.FindObjectOfType<UIVisualEffect>(includeInactive: true)!;
        WaitFor(road, () => window.List.Count == All.Count, "the catalogue did not arrive");
        var bag = InventoryManager.Instance;
        WaitFor(road, () => bag.GetCurrencyValueById(Currency) == StartingAmount, "the rubies did not arrive");

        // The key opens the window on the body effects, the first picked and worn by the figure.
        road.Key(UIVisualEffectBuilder.VisualEffectKey);
        Assert.True(window.Window.IsOpen);
        Assert.Equal([1, 2, 3], window.Rows.Select(r => (int)r.Id));
        Assert.Equal("Ember Aura", window.Rows.First().EffectName);
        Assert.Equal([new PlayerVisualEffect(Body, 1)], window.Player!.VisualEffectList);
        Assert.True(window.Preview.Camera!.ActiveSelf);

        // Too dear: the server says no and the effect stays locked.
        Pick(window, 3);
        Press(road, window, UIVisualEffect.UnlockButton);
        Assert.Equal("Unlock this effect?", road.AnswerPopUp(accept: true));
        WaitFor(road, () => road.PopUps.Count > 0, "the refusal was not shown");
        Assert.Equal("You do not have enough rubies.", road.AnswerPopUp(accept: true));
        Assert.Equal(VisualEffectShop.NotOwned, StateOf(window, Body, 3));

        // Bought: the price is taken and the row shows it owned; worn: the own character carries it in the world.
        Pick(window, 1);
        Press(road, window, UIVisualEffect.UnlockButton);
        road.AnswerPopUp(accept: true);
        WaitFor(road, () => StateOf(window, Body, 1) == VisualEffectShop.Owned, "the purchase was not answered");
        WaitFor(road, () => bag.GetCurrencyValueById(Currency) == StartingAmount - Find(Body, 1)!.Price, "the price was not taken");
        Assert.False(window.Rows.First().IsLocked);
        Assert.Equal(UIVisualEffect.ActivateButton, window.ShownButton);

        Press(road, window, UIVisualEffect.ActivateButton);
        Assert.Equal("Wear this effect?", road.AnswerPopUp(accept: true));
        WaitFor(road, () => StateOf(window, Body, 1) == VisualEffectShop.Worn, "wearing was not answered");
        Assert.Equal(UIVisualEffect.DeactivateButton, window.ShownButton);
        var me = ViewportManager.GetPlayerMine()!;
        WaitFor(road, () => me.VisualEffect is { Type: Body, Id: 1, Effect.IsAlive: true }, "the effect did not show on the character");
        var particles = me.VisualEffect!.Effect!.GetComponentsInChildren<ParticleEmitter>();
        WaitFor(road, () => particles.Any(p => p.ParticleCount > 0), "the effect gives off nothing");
        Assert.Equal(VisualEffectShop.Worn, shop.StateOf(character, Body, 1));

        // Wings effects need wings on: the server keeps it off.
        window.Tabs[Wings].IsOn = true;
        road.Host.Step();
        Pick(window, 1);
        Press(road, window, UIVisualEffect.UnlockButton);
        road.AnswerPopUp(accept: true);
        WaitFor(road, () => StateOf(window, Wings, 1) == VisualEffectShop.Owned, "the wings effect was not bought");
        int answers = 0;
        PacketReceiver.RegisterCallback(PacketCode.VISUAL_EFFECT_STATUS, _ => answers++);
        Press(road, window, UIVisualEffect.ActivateButton);
        road.AnswerPopUp(accept: true);
        WaitFor(road, () => answers == 1, "wearing the wings effect was not answered");
        Assert.Equal(VisualEffectShop.Owned, StateOf(window, Wings, 1));
        Assert.Equal(UIVisualEffect.ActivateButton, window.ShownButton);
        Assert.Equal(VisualEffectShop.Worn, StateOf(window, Body, 1));

        // Taken off: the character no longer carries it.
        window.Tabs[Body].IsOn = true;
        road.Host.Step();
        Pick(window, 1);
        Press(road, window, UIVisualEffect.DeactivateButton);
        Assert.Equal("Take this effect off?", road.AnswerPopUp(accept: true));
        WaitFor(road, () => StateOf(window, Body, 1) == VisualEffectShop.Owned, "taking off was not answered");
        WaitFor(road, () => me.VisualEffect is null && me.VisualEffectList.Count == 0, "the effect stayed on the character");
        Assert.Equal(UIVisualEffect.ActivateButton, window.ShownButton);
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }
}

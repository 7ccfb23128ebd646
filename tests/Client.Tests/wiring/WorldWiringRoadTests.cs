/*
 * Plays the composed client through a WorldRoad: each test enters the world, closes the notices,
 * then presses keys, clicks or loads a scene and runs frames until a condition holds. Expected
 * values come partly from the client's own managers and partly from the sandbox world behind them,
 * so the selling test passes only when both sides agree. The last test inspects by reflection the
 * delegates kept by the holders of the current client context.
 */
using Client.Items;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;
using Sandbox.Items;
using Sandbox.World.Sim;

namespace Client.Tests.Composition;

/// <summary>
/// Behaviour that depends on two sides meeting on a shared channel or hook, driven in the client as
/// the executable composes it: a builder that names the wrong channel, or a hook nothing sets, shows
/// up here as a dead reaction rather than as a field left null.
/// </summary>
public sealed class WorldWiringRoadTests
{
    /// <summary>
    /// Closed windows can be inactive, so the search includes them. Single throws when the name is
    /// missing or used by two windows, which stops a test from watching the wrong one.
    /// </summary>
    static UIWindow Window(LoginRoad road, string name) =>
        road.Host.Runtime.Objects.FindObjectsOfType<UIWindow>(includeInactive: true).Single(w => w.GameObject.Name == name);

    [Fact]
    public async Task A_lost_game_link_closes_the_open_windows_and_only_the_reconnect_window_comes_up()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var bag = Window(road, "Inventory");
        var skills = Window(road, "Skill");
        road.Key(KeyCode.B);
        road.Key(KeyCode.K);
        // Both windows must be seen open first, otherwise the later checks that they are closed
        // would pass without anything having closed them.
        road.RunUntil(() => bag.IsOpen && skills.IsOpen, what: "B and K did not open the bag and the skill window");

        road.Session().Connection.Close();
        var reconnect = road.Reconnect();
        road.RunUntil(() => reconnect.IsOpen, what: "the reconnect window did not open");
        // No extra frames run after the reconnect window is seen open, so the bag and the skill
        // window must already be closed by then.
        Assert.False(bag.IsOpen, "the bag stayed open over a lost link");
        Assert.False(skills.IsOpen, "the skill window stayed open over a lost link");
    }

    [Fact]
    public async Task The_item_panels_sell_button_sells_to_the_open_merchant()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var bag = InventoryManager.Instance;
        // The balance is the baseline for the sale below, so the test waits for it to arrive; a
        // balance that came in later would upset the sum.
        road.RunUntil(() => bag.GetItems().ContainsKey(5) && bag.GetCurrencyValueById(CharacterItems.Dram) > 0, what: "the bag's contents did not arrive");
        // The sandbox's index for the merchant is also the key by which the client finds the same
        // creature in its view.
        uint merchant = road.Sandbox.World.Population.Npcs.Single(n => n.CreatureId == TownPeople.Merchant).Index;
        road.RunUntil(() => ViewportManager.FindCreature(merchant) is not null, what: "the merchant was not in view");
        NpcManager.NpcTalk(ViewportManager.FindCreature(merchant));
        var vendor = UIWindow.GetWindow(WindowId.Vendor)!;
        road.RunUntil(() => vendor.IsOpen, what: "the merchant's window did not open");

        // A click on the armour in the merchant's bag opens its panel, whose Sell button sells it.
        var selling = vendor.GameObject.GetComponentsInChildren<UIInventory>(includeInactive: true).Single();
        road.Click(selling.Slots[5].RectTransform);
        var info = road.Host.Runtime.Objects.FindObjectsOfType<UIItemInfo>(includeInactive: true).Single();
        road.RunUntil(() => info.Window.IsOpen && info.IsButtonShown(UIItemInfo.SellButton), what: "the item's panel did not offer to sell");
        // Balance and price are read before the click, because the sale empties the slot the price
        // is worked out from. With a balance of 100 and a price of 30, the wait below ends at
        // exactly 130.
        long dram = bag.GetCurrencyValueById(CharacterItems.Dram);
        long price = ItemSales.PriceOf(road.Sandbox.World.Items.Of(road.SampleCharacter())[CharacterItems.Inventory][5]);
        road.Click(info.GameObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == "Sell").RectTransform);
        // All three must hold in the same frame: the slot is empty, it is no longer busy, and the
        // money has arrived. A half-finished sale does not end the wait.
        road.RunUntil(() => !bag.GetItems().ContainsKey(5) && !bag.IsBusy(5) && bag.GetCurrencyValueById(CharacterItems.Dram) == dram + price,
            what: "the Sell button did not sell the armour");
    }

    [Fact]
    public async Task The_objects_made_while_playing_have_their_required_references()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var bag = InventoryManager.Instance;
        road.RunUntil(() => bag.GetItems().Count > 0 && ViewportManager.m_UnitList.Count > 1, what: "neither the bag nor the people around arrived");
        // Every window a key opens builds its rows, slots and figures on the way.
        foreach (var key in new[] { KeyCode.B, KeyCode.K, KeyCode.C, KeyCode.V, KeyCode.U, KeyCode.X })
        {
            // Each key is pressed twice with half a second of run time between, so what the first
            // press builds gets frames to finish before the second press.
            road.Key(key);
            road.Host.Advance(0.5);
            road.Key(key);
        }
        // Inactive objects are included, so a window that was closed again is still checked.
        var components = road.Host.Runtime.Objects.FindObjectsOfType<Component>(includeInactive: true);
        var missing = Client.Core.Wiring.Missing(components);
        Assert.True(missing.Count == 0, "required references left unset:\n" + string.Join("\n", missing.Distinct()));
    }

    [Fact]
    public async Task Leaving_the_world_leaves_no_event_of_the_run_calling_an_object_that_is_gone()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        foreach (var key in new[] { KeyCode.B, KeyCode.K, KeyCode.C, KeyCode.V, KeyCode.U, KeyCode.X })
        {
            road.Key(key);
            road.Host.Advance(0.5);
            road.Key(key);
        }
        Client.Core.SceneLoader.LoadScene(Client.Core.SceneIds.CharacterSelect);
        road.RunUntil(() => Client.Core.SceneLoader.IsCharacterSelect, what: "the client did not go back to the character list");
        // The character list is already up here; the extra second lets remaining teardown finish
        // before handlers are inspected.
        road.Host.Advance(1);

        var stale = ListenersOfDestroyedObjects(Client.Core.ClientContext.Current);
        Assert.True(stale.Count == 0, "events still calling destroyed objects:\n" + string.Join("\n", stale));
    }

    // Every delegate a holder of the run keeps whose target is an engine object that was destroyed.
    static List<string> ListenersOfDestroyedObjects(Client.Core.ClientContext context)
    {
        // A field-like event keeps its handlers in a private delegate field, hence the NonPublic
        // flag. Each invocation list is split so that one dead target among live ones is found. A
        // static handler has a null target and a lambda that captures locals has a closure object
        // as target, so neither is reported.
        var stale = new List<string>();
        foreach (var holder in context.Holders)
            foreach (var field in holder.GetType().GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public
                         | System.Reflection.BindingFlags.NonPublic))
                if (typeof(Delegate).IsAssignableFrom(field.FieldType) && field.GetValue(holder) is Delegate handlers)
                    foreach (var handler in handlers.GetInvocationList())
                        if (handler.Target is EngineObject { IsDestroyed: true } gone)
                            stale.Add($"{holder.GetType().DeclaringType?.Name}.{field.Name} -> {gone.GetType().Name}.{handler.Method.Name}");
        return stale.Distinct().Order(StringComparer.Ordinal).ToList();
    }
}

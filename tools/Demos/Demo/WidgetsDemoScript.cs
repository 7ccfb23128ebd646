/*
 * Plays the demo as a timed routine started from OnStart. Play fills the slots, adds the feed
 * lines and turns on the tab glow, then waits briefly twice between changes to the other widgets.
 * It reaches them through the Demo field, which the scene sets when it adds the component; without
 * it the routine ends at once.
 */
using Client.Combat;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Demos.Demo;

/// <summary>Fills and plays the demo once it runs: items and skills into the slots, a cooldown, the floating tip, feed lines and an open drop-down.</summary>
sealed class WidgetsDemoScript : Component
{
    internal WidgetsDemoPanels? Demo;

    protected override void OnStart() => StartRoutine(Play());

    IEnumerator<Wait> Play()
    {
        if (Demo is not { } d)
            yield break;
        FillSlots(d);
        d.Feed?.AddItem(new WidgetsDemoFeedEntry("You picked up Shard of Tumult", new Color(0.75f, 0.55f, 1f)));
        d.Feed?.AddItem(new WidgetsDemoFeedEntry("Dragon Blade +9 is now excellent", new Color(0.45f, 0.9f, 0.5f)));
        d.Feed?.AddItem(new WidgetsDemoFeedEntry("+1.250.000 gold", new Color(1f, 0.85f, 0.4f)));
        d.Glow?.SetStateEffect(true);
        yield return Wait.Seconds(0.2);
        d.Progress?.AddFill();
        d.Gold?.SetValue(12_750_000);
        d.Flash?.Flash();
        d.Slide?.Hide();
        yield return Wait.Seconds(0.15);
        // Slot 4 is the first of Bag B and holds the ring, so FillSlots must have run before its
        // tip is built.
        if (d.ItemSlots.Count > 4)
            d.ItemSlots[4].BuildToolTip();
        d.DropDown?.SetState(true);
        d.Slide?.Show();
    }

    static void FillSlots(WidgetsDemoPanels d)
    {
        // Position decides the slot. The last two entries show an id no table names and an empty
        // slot.
        var items = new List<Item?>
        {
            new(WidgetsDemoData.Blade) { Level = 9, Excellent = 1, Durability = 64 },
            Broken(new Item(WidgetsDemoData.Helm) { Level = 7, Durability = 0 }),
            new(WidgetsDemoData.Potion) { Durability = 20 },
            new(WidgetsDemoData.Pentagram) { ElementalAttribute = 2 },
            Flagged(new Item(WidgetsDemoData.Ring) { Level = 3, IsNew = true }),
            new(WidgetsDemoData.Jewel) { Durability = 5 },
            new(WidgetsDemoData.Unknown),
            null,
        };
        // Stops at the shorter of the two lists.
        for (int i = 0; i < d.ItemSlots.Count && i < items.Count; i++)
            d.ItemSlots[i].Assign(items[i]);

        for (int i = 0; i < d.SpellSlots.Count; i++)
        {
            var skill = new Skill(WidgetsDemoData.Skills[i].Id);
            skill.SetChainedValue(Skill.RANK, i + 1);
            d.SpellSlots[i].Assign(skill);
        }
        if (d.SpellSlots.Count > 1)
        {
            // Uses the slot's own clock. Four of twelve seconds have passed, so the cooldown
            // starts a third of the way through.
            float now = (float)d.SpellSlots[1].Time.Time;
            d.SpellSlots[1].StartCooldown(now - 4f, now + 8f);
        }
    }

    static Item Broken(Item item)
    {
        item.AddTimer(ItemTimer.ID.BROKEN, new ItemTimer(3600));
        return item;
    }

    static Item Flagged(Item item)
    {
        item.Flags.Add(ItemChainedFlag.BIND);
        item.Flags.Add(ItemChainedFlag.EXPIRE);
        return item;
    }
}

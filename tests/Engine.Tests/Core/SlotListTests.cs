/*
 * Compares SlotList with a plain list of tags that is changed in the same way, first by seeded
 * random operations and then by one fixed sequence. Fixture owns the components and the slot
 * numbers the list keeps for them, and its Walk returns the tags in visiting order.
 */
namespace Engine.Tests.Core;

/// <summary>The frame's component lists: order kept through removals, walks and additions, holes squeezed out lazily.</summary>
public class SlotListTests
{
    /// <summary>
    /// Adapts a delegate to the visitor interface that SlotList.Walk takes.
    /// </summary>
    readonly struct Calls(Action<Component> run) : SlotList.IVisit
    {
        public void Visit(Component c) => run(c);
    }

    sealed class Fixture
    {
        public readonly Recorder[] Items;
        readonly Dictionary<Component, int> _index = [];
        readonly int[] _slots;

        public Fixture(int count)
        {
            Items = new Recorder[count];
            _slots = new int[count];
            for (int i = 0; i < count; i++)
            {
                Items[i] = new Recorder { Tag = i.ToString() };
                _index[Items[i]] = i;
                // Every slot starts at -1, before its component has been added.
                _slots[i] = -1;
            }
            // The list reads and writes a member's slot through this ref, so a component must be
            // in _index before it is given to the list; an unknown one would throw on the lookup.
            List = new SlotList(c => ref _slots[_index[c]]);
        }

        public SlotList List { get; }

        public List<string> Walk()
        {
            var seen = new List<string>();
            List.Walk(new Calls(c => seen.Add(((Recorder)c).Tag)));
            return seen;
        }
    }

    // Seeded random adds and removes, some of them from inside a walk, against a plain list.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_adds_and_removes_keep_the_members_in_order(int seed)
    {
        var f = new Fixture(300);
        var model = new List<string>();
        var random = new Random(seed);
        for (int step = 0; step < 3000; step++)
        {
            var item = f.Items[random.Next(f.Items.Length)];
            // Half of the steps add, a quarter remove and a quarter walk. With 300 items and 3000
            // steps, adding a present item and removing an absent one both come up often.
            switch (random.Next(4))
            {
                case 0 or 1:
                    f.List.Add(item);
                    if (!model.Contains(item.Tag))
                        model.Add(item.Tag);
                    break;
                case 2:
                    f.List.Remove(item);
                    model.Remove(item.Tag);
                    break;
                case 3:
                    // A walk that removes the one it visits and adds one more: both count from the next walk.
                    var extra = f.Items[random.Next(f.Items.Length)];
                    var seen = new List<string>();
                    f.List.Walk(new Calls(c =>
                    {
                        seen.Add(((Recorder)c).Tag);
                        if (c == item)
                            f.List.Remove(c);
                    }));
                    f.List.Add(extra);
                    // The model is still unchanged here: removing the visited member mid-walk must
                    // neither skip its successor nor visit anything twice.
                    Assert.Equal(model, seen);
                    // Removal comes before addition, as it did in the list. When extra is the same
                    // item, it must leave its old place and end up last.
                    model.Remove(item.Tag);
                    if (!model.Contains(extra.Tag))
                        model.Add(extra.Tag);
                    break;
            }
            Assert.Equal(model.Count, f.List.Count);
        }
        Assert.Equal(model, f.Walk());
    }

    [Fact]
    public void A_member_removed_and_added_again_goes_to_the_end_and_once()
    {
        var f = new Fixture(4);
        foreach (var item in f.Items)
            f.List.Add(item);
        f.List.Remove(f.Items[1]);
        f.List.Add(f.Items[1]);
        f.List.Add(f.Items[1]);

        // Item 1 loses its old place through the removal and returns behind 3; the second Add of a
        // present member changes nothing.
        Assert.Equal(["0", "2", "3", "1"], f.Walk());
        Assert.Equal(4, f.List.Count);
    }
}

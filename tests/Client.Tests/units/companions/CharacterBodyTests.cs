/*
 * Checks that a character body switches its parts by equipment slot. Build makes a body whose part
 * objects all exist but whose reference to part 3 is missing, so the tests can also see what
 * happens to a gap. Slots outside the body must change nothing.
 */
using Client.Units;
using Engine;

namespace Client.Tests.Units.Companions;

public sealed class CharacterBodyTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Create();

    public void Dispose() => _host.Dispose();

    (CharacterBody Body, GameObject[] Parts) Build()
    {
        var root = _host.CreateObject("Body");
        var parts = new GameObject[CharacterBody.Parts];
        var remaps = new BoneRemap?[CharacterBody.Parts];
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i] = _host.CreateObject("Part" + i);
            parts[i].Transform.SetParent(root.Transform);
            remaps[i] = parts[i].AddComponent<BoneRemap>();
        }
        // The object of part 3 stays in the returned array, so a test can still see that nobody
        // touches it.
        remaps[3] = null;
        var body = root.AddComponent<CharacterBody>(b => b.Wire(remaps, 3, 1));
        body.Init(null);
        return (body, parts);
    }

    /// <summary>
    /// The part is the slot less two: slot 2 is part 0 and slot 6 is part 4. Slot 5 would be the
    /// missing part 3.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(6, 4)]
    public void An_equipment_slot_of_the_body_switches_its_part(int slot, int part)
    {
        var (body, parts) = Build();
        body.UpdateState(slot, false);
        Assert.False(parts[part].ActiveSelf);
        body.UpdateState(slot, true);
        Assert.True(parts[part].ActiveSelf);
    }

    [Fact]
    public void Wings_weapons_and_a_missing_part_change_nothing_and_hide_hides_every_part()
    {
        var (body, parts) = Build();
        body.UpdateState(7, false);
        body.UpdateState(0, false);
        body.UpdateState(5, false);
        Assert.All(parts, p => Assert.True(p.ActiveSelf));
        // Both ends of the range are checked: -1 and the first index past the last part give null
        // instead of throwing.
        Assert.Null(body.GetPart(-1));
        Assert.Null(body.GetPart(CharacterBody.Parts));
        body.Hide();
        Assert.All(parts.Where((_, i) => i != 3), p => Assert.False(p.ActiveSelf));
        Assert.Equal((3, 1), (body.Class, body.RankUp));
    }
}

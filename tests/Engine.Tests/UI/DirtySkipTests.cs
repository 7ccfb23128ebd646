/*
 * Checks that the interface is walked again only when something has changed, using counters:
 * WalkCount for passes over the tree, the list's Version, and MeshVersion for a single graphic.
 * The tests let a fresh window settle for some frames, note the counters, act, step and compare.
 * Both directions matter: a missed change would leave a stale picture, and a needless walk would
 * cost time in each idle frame.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class DirtySkipTests
{
    /// <summary>A window of rows (panel, label, button each) under the fixture's canvas.</summary>
    static (Image Window, List<Text> Labels, List<Image> Panels) Window(UIFixture f, int rows)
    {
        var window = f.Panel("Window", 10, 10, 300, rows * 20 + 10);
        var labels = new List<Text>();
        var panels = new List<Image>();
        for (int r = 0; r < rows; r++)
        {
            var row = f.Panel($"Row{r}", 5, 5 + r * 20, 290, 18, window.RectTransform);
            panels.Add(row);
            labels.Add(f.Add<Text>($"Label{r}", 2, 2, 200, 14, row.RectTransform, t => t.Value = $"Item {r}"));
        }
        return (window, labels, panels);
    }

    /// <summary>
    /// One theory case per entry: a text used as the failure message and the change to make. The
    /// actions reach up to index 4, so the window needs at least five rows. The crossfade lasts 0
    /// s, because a longer one would still be walking when the test expects quiet.
    /// </summary>
    public static TheoryData<string, Action<Image, List<Text>, List<Image>>> Changes() => new()
    {
        { "a label's text", (_, labels, _) => labels[3].Value = "Changed" },
        { "a panel's colour", (_, _, panels) => panels[2].Color = Color.Red },
        { "an element moved", (_, _, panels) => panels[4].RectTransform.AnchoredPosition += new Vector2(3, 0) },
        { "a transform moved directly", (_, _, panels) => panels[4].Transform.LocalPosition += new Vector3(0, 2, 0) },
        { "a row hidden", (_, _, panels) => panels[1].GameObject.SetActive(false) },
        { "a graphic switched off", (_, labels, _) => labels[0].Enabled = false },
        { "a group faded", (window, _, _) => window.GameObject.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f) },
        { "a row re-ordered", (_, _, panels) => panels[0].Transform.SetAsLastSibling() },
        { "a crossfade", (_, _, panels) => panels[0].CrossFadeColor(Color.Blue, 0f) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void An_unchanged_interface_is_not_walked_and_any_change_is_drawn(string what, Action<Image, List<Text>, List<Image>> change)
    {
        using var f = new UIFixture();
        var (window, labels, panels) = Window(f, 10);
        f.Step(2);
        var list = f.UI.BuildDrawList();
        // Kept as text, so it does not change when the list is built again.
        var before = Snapshot(list);
        int version = list.Version;
        int walks = f.UI.WalkCount;

        // Frames with nothing changed: no walk, the same list.
        f.Step(3);
        f.UI.BuildDrawList();
        Assert.Equal(walks, f.UI.WalkCount);
        Assert.Equal(version, f.UI.BuildDrawList().Version);

        change(window, labels, panels);
        f.Step();
        list = f.UI.BuildDrawList();
        Assert.True(f.UI.WalkCount > walks, what);
        Assert.True(list.Version > version, what);
        Assert.NotEqual(before, Snapshot(list));

        // And quiet again afterwards.
        f.Step();
        // The baseline is taken again after one frame in which the change may settle; the two
        // frames after that must not walk.
        walks = f.UI.WalkCount;
        f.Step(2);
        Assert.Equal(walks, f.UI.WalkCount);
    }

    /// <summary>
    /// Covers position and colour of vertices and glyphs, plus the codepoints, so a change that
    /// shows in none of these would compare as equal.
    /// </summary>
    static string Snapshot(UIDrawList list) =>
        string.Join(";", list.Vertices.ToArray().Select(v => $"{v.Position}{v.Color}")) + "|" + string.Join(";", list.Glyphs.ToArray().Select(g => $"{g.Codepoint}{g.Position}{g.Color}"));

    [Fact]
    public void A_changed_label_rebuilds_only_its_own_geometry_and_a_resized_screen_walks_again()
    {
        using var f = new UIFixture();
        var (_, labels, panels) = Window(f, 10);
        f.Step(2);
        f.UI.BuildDrawList();
        // Row 7's panel and row 5's label stand for the rest of the window: their versions must
        // stay put while label 3's rises.
        int untouched = panels[7].MeshVersion;
        int otherLabel = labels[5].MeshVersion;
        int changed = labels[3].MeshVersion;

        labels[3].Value = "Something longer";
        f.Step();
        f.UI.BuildDrawList();
        Assert.Equal(untouched, panels[7].MeshVersion);
        Assert.Equal(otherLabel, labels[5].MeshVersion);
        Assert.True(labels[3].MeshVersion > changed);

        // Read again here, since the label change has already caused a walk of its own.
        int walks = f.UI.WalkCount;
        f.Host.Runtime.Screen.SetSize(1024, 768);
        f.Step();
        f.UI.BuildDrawList();
        Assert.True(f.UI.WalkCount > walks);
    }

    [Fact]
    public void A_focused_input_field_keeps_its_caret_blinking_without_other_changes()
    {
        using var f = new UIFixture();
        var field = UIBuilder.For(f.Root).InputField("Field", "Name", ContentType.Standard, 0).Place(10, 10, 300, 34).Get<InputField>();
        f.Click(150, 27);
        Assert.True(field.IsFocused);
        f.Step();
        int walks = f.UI.WalkCount;
        // Nothing else touches the interface in these two seconds, so a higher count has to come
        // from the blinking caret.
        f.Host.Advance(2.0);
        Assert.True(f.UI.WalkCount > walks);
    }
}

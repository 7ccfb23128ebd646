/*
 * Exercises the extension methods and MyUtil helpers that work on scene objects: labels, input
 * fields, child lookup, canvas groups, colours and floating panels. The constructor sets a screen
 * of 800 by 600 and steps once with a single canvas on it, and the expected positions rest on that
 * size. Child hangs a new object below a parent, and PointAt moves the mouse and steps. Pointer
 * positions count down from the top left, while anchored positions count up from the centre of the
 * canvas.
 */
using System.Numerics;
using System.Text;
using Client.Core;
using Client.Data;
using Client.Tests.Data;
using Engine;
using Engine.UI;

namespace Client.Tests.Core;

public sealed class SceneGraphExtensionsTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Create();
    readonly RectTransform _canvas;

    public SceneGraphExtensionsTests()
    {
        _host.Runtime.Screen.SetSize(800, 600);
        _canvas = _host.CreateObject("Canvas").AddComponent<UICanvas>().RectTransform;
        _host.Step();
    }

    void PointAt(float x, float y)
    {
        _host.Input.SetMousePosition(new Vector2(x, y));
        // The helpers read the pointer from the input state, so a frame has to pass before the new
        // position counts.
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    GameObject Child(string name, Transform parent)
    {
        var go = _host.CreateObject(name);
        go.Transform.SetParent(parent);
        return go;
    }

    [Fact]
    public void A_label_is_rewritten_only_when_its_text_changes()
    {
        var label = Child("Label", _canvas.Transform).AddComponent<Text>();
        label.SetTextAndClear("Gold");
        var first = label.Value;
        // The builder yields a new string with equal text, so finding the first instance still in
        // the label shows that it was not written again.
        label.SetTextAndClear(new StringBuilder("Go").Append("ld"));
        Assert.Same(first, label.Value);
        label.SetTextAndClear(new StringBuilder("Silver"));
        Assert.Equal("Silver", label.Value);
        label.SetTextAndClear((string?)null);
        Assert.True(label.IsEmpty());

        var tables = new TableSet().WithTexts(LanguageFile.Text, (7, "Seven")).Load();
        label.SetTextIDAndClear(7);
        Assert.Equal("Seven", label.Value);
        label.Reset();
        Assert.Equal("", label.Value);
    }

    [Fact]
    public void Input_fields_take_the_text_and_report_emptiness()
    {
        var ui = UIBuilder.For(_canvas);
        var field = ui.InputField("Field").Get<InputField>();
        field.SetTextAndClear("name");
        Assert.Equal(("name", "name"), (field.Text, field.TextComponent!.Value));
        Assert.False(field.IsEmpty());
        // Blanks count as text for IsEmpty; only IsEmptyStrict treats them as nothing.
        field.SetTextAndClear("   ");
        Assert.False(field.IsEmpty());
        Assert.True(field.IsEmptyStrict());
        // Moved away from zero so that the reset has something to undo.
        field.TextComponent.RectTransform.OffsetMin = new Vector2(3, 3);
        field.Reset(fixTextAlignment: true);
        Assert.True(field.IsEmpty());
        Assert.Equal(Vector2.Zero, field.TextComponent.RectTransform.OffsetMin);
        // IsEmpty is an extension method, so it can be called on null, which counts as empty.
        Assert.True(((InputField?)null).IsEmpty());
    }

    [Fact]
    public void A_child_is_found_by_name_at_the_first_level_before_any_deeper_namesake()
    {
        var root = _host.CreateObject("Root").Transform;
        var first = Child("First", root);
        var deepInFirst = Child("Target", Child("Inner", first.Transform).Transform);
        var second = Child("Second", root);
        var inSecond = Child("Target", second.Transform);
        // The namesake under First lies three levels down and the one under Second only two, yet
        // First wins: below the first level the search goes branch by branch, not by depth. The
        // direct child added next beats both, although it comes last.
        Assert.Same(deepInFirst.Transform, root.GetChild("Target"));
        var direct = Child("Target", root);
        Assert.Same(direct.Transform, root.GetChild("Target"));
        Assert.Null(root.GetChild("Nothing"));
        // Only direct children are listed, in sibling order; the nested ones are left out.
        Assert.Equal([first.Transform, second.Transform, direct.Transform], root.GetChilds());

        root.SetChildsActive(false);
        Assert.False(second.ActiveSelf);
        root.DestroyChilds();
        // Destroyed children are counted out only after a frame, so the step must come before the
        // count.
        _host.Step();
        Assert.Equal(0, root.ChildCount);
        Assert.True(inSecond.IsDestroyed);
        Assert.NotNull(root.GameObject.GetOrAddComponent<RectTransform>());

        var template = Client.UI.UITemplate.Build("Made", b => b.Add<Image>());
        Assert.NotNull(template.CreateInstance<Image>(root));
        Assert.Null(template.CreateInstance<Button>(root));
        Assert.Null(((Client.UI.UITemplate?)null).CreateInstance<Image>(root));
        _host.Step();
        // Of the three calls only the first leaves a child. A template without the wanted
        // component gives null and its instance must not stay under the root, and a null template
        // gives null too.
        Assert.Equal(1, root.ChildCount);
    }

    /// <summary>
    /// Dimming matters only for a disabled group, which drops to 0.5; an enabled one stays at 1
    /// whatever the flag says.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1f, true)]
    [InlineData(false, false, 1f, false)]
    [InlineData(false, true, 0.5f, false)]
    [InlineData(true, true, 1f, true)]
    public void Canvas_group_states(bool enabled, bool dim, float alpha, bool interactive)
    {
        var group = Child("Group", _canvas.Transform).AddComponent<CanvasGroup>();
        group.SetState(enabled, dim);
        Assert.Equal((alpha, interactive, interactive), (group.Alpha, group.Interactable, group.BlocksRaycasts));

        MyUtil.SetCanvasGroup(group, false);
        Assert.Equal((0f, false, false), (group.Alpha, group.Interactable, group.GameObject.ActiveSelf));
        // A missing group is ignored, so this call only has to return without throwing.
        MyUtil.SetCanvasGroup(null, true);
    }

    [Fact]
    public void Graphics_take_palette_colours_and_alpha()
    {
        var image = Child("Image", _canvas.Transform).AddComponent<Image>();
        image.Color = Color.Red;
        image.SetAlpha(0.25f);
        Assert.Equal(Color.Red with { A = 0.25f }, image.Color);
        // SetAlpha keeps the red, but SetDisabled replaces the whole colour with white at half
        // alpha. An unknown colour id then gives opaque white, so the earlier alpha is lost.
        image.SetDisabled();
        Assert.Equal(Color.White with { A = 0.5f }, image.Color);
        image.SetColorId(12345);
        Assert.Equal(Color.White, image.Color);
    }

    /// <summary>
    /// The middle of the screen is 400, 300. Only a pointer right of it gives a pivot x of 1, and
    /// only one above it a pivot y of 1, so the exact middle falls to 0, 0.
    /// </summary>
    [Theory]
    [InlineData(400, 300, 0, 0)]
    [InlineData(100, 100, 0, 1)]
    [InlineData(700, 100, 1, 1)]
    [InlineData(700, 500, 1, 0)]
    [InlineData(100, 500, 0, 0)]
    public void The_pivot_follows_the_pointers_quarter_of_the_screen(float x, float y, float pivotX, float pivotY)
    {
        var panel = Child("Panel", _canvas.Transform).AddComponent<Image>().RectTransform;
        PointAt(x, y);
        MyUtil.UpdatePivot(panel);
        Assert.Equal(new Vector2(pivotX, pivotY), panel.Pivot);
    }

    [Fact]
    public void A_floating_panel_touches_its_widget_corner_to_corner()
    {
        var widget = Child("Widget", _canvas.Transform).AddComponent<Image>().RectTransform;
        widget.SizeDelta = new Vector2(100, 50);
        // Around its centre the widget covers x from -250 to -150 and y from 75 to 125, so its
        // bottom-right corner is at -150, 75 and its top-right corner at -150, 125.
        widget.AnchoredPosition = new Vector2(-200, 100);
        var tip = Child("Tip", _canvas.Transform).AddComponent<Image>().RectTransform;

        // Pointer in the top-left quarter: the tip hangs from its top-left corner at the widget's bottom-right.
        PointAt(100, 100);
        MyUtil.UpdatePositionAndPivot(widget, tip, _canvas);
        Assert.Equal(new Vector2(0, 1), tip.Pivot);
        Assert.Equal(new Vector2(-150, 75), tip.AnchoredPosition);

        // For the minimap the pointer's quarter is ignored: the tip stands with its bottom-left
        // corner on the widget's top-right one.
        MyUtil.UpdatePositionAndPivot(widget, tip, _canvas, isMinimap: true);
        Assert.Equal(Vector2.Zero, tip.Pivot);
        Assert.Equal(new Vector2(-150, 125), tip.AnchoredPosition);

        // A plain position is taken relative to the canvas centre at 400, 300, which leaves 10,
        // 20.
        MyUtil.UpdatePositionAndPivot(new Vector3(400 + 10, 300 + 20, 0), tip, _canvas);
        Assert.Equal(new Vector2(10, 20), tip.AnchoredPosition);
    }

    /// <summary>
    /// A scheme value without a colour of its own, such as 7, falls back to the common colour.
    /// </summary>
    [Theory]
    [InlineData(KoraColorScheme.Excellent, ItemColorType.EXCELLENT)]
    [InlineData(KoraColorScheme.Seraph, ItemColorType.SERAPH)]
    [InlineData(KoraColorScheme.Error, ItemColorType.LOW_LEVEL)]
    [InlineData(KoraColorScheme.Ancient, ItemColorType.ANCIENT)]
    [InlineData((KoraColorScheme)7, ItemColorType.COMMON)]
    public void Colour_and_size_classes_apply_to_the_label_on_their_object(KoraColorScheme scheme, byte colorClass)
    {
        var go = Child("Label", _canvas.Transform);
        var label = go.AddComponent<Text>(t =>
        {
            // Half alpha, size 30 and best fit all differ from the expected results: the scheme
            // must keep the alpha, and the size class must set 20 and switch best fit off.
            t.Color = Color.Black with { A = 0.5f };
            t.FontSize = 30;
            t.ResizeTextForBestFit = true;
        });
        // The label has to be on the object already, since the colour is applied while this
        // component is being added and no step follows.
        go.AddComponent<KoraColorSchemeElement>(k => k._color = scheme);
        Assert.Equal(ItemColorType.GetColor(colorClass) with { A = 0.5f }, label.Color);
        go.AddComponent<TextSizeSchemeElement>(t => t._data = TextSizeScheme.ButtonComplex);
        Assert.Equal((20f, false), (label.FontSize, label.ResizeTextForBestFit));
        // Without a graphic there is nothing to colour.
        Child("Empty", _canvas.Transform).AddComponent<KoraColorSchemeElement>();
    }
}

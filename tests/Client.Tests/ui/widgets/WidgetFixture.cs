using System.Numerics;
using Client.Core;
using Client.Data;
using Client.Tests.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.UI.Widgets;

/// <summary>
/// The kit's headless scene (1:1 scale at 1920×1080) with the widgets' share added (tip canvas,
/// effect spawner, icon loader) and a small data set: a few items, two skills, a palette whose
/// colour i is (i, i, i), and general texts. Widgets are declared with the builder steps under
/// <see cref="Root"/>, a full-screen element of the windows' canvas.
/// </summary>
sealed class WidgetFixture : IDisposable
{
    public static readonly ushort Sword = Item.Get(0, 0);
    public static readonly ushort Helm = Item.Get(7, 2);
    public static readonly ushort Potion = Item.Get(14, 3);
    public static readonly ushort Pentagram = Item.Get(12, 221);
    public static readonly ushort Gold = Item.Get(14, 15);
    public static readonly ushort Unknown = Item.Get(15, 500);

    public const int TextAmount = 9001;
    public const int TextWelcome = 9002;
    public const int TextPrompt = 9003;

    readonly TableSet _tables;

    public WidgetFixture()
    {
        _tables = new TableSet()
            .With("Item",
                "0\t0\tSword\t10\t1\t1\t1\t0",
                "7\t2\tHelm\t20\t3\t16\t1\t0",
                "14\t3\tPotion\t0\t9\t51\t0\t0",
                "12\t221\tPentagram\t0\t9\t43\t0\t0",
                "14\t15\tZen\t0\t9\t72\t0\t0")
            .With("ItemStack", "14\t3")
            .With("ColorPallete", [.. Enumerable.Range(0, 21).Select(i => $"{i}\t{i}\t{i}\t{i}")])
            .With("Skill", SkillRow(1), SkillRow(2))
            .WithTexts(LanguageFile.ItemName, (Sword, "Short Sword"), (Helm, "Iron Helm"), (Potion, "Potion"), (Gold, "Gold"))
            .WithTexts(LanguageFile.SkillName, (1, "Cyclone"), (2, "Lance"))
            .WithTexts(LanguageFile.Text, (0, "Error"), (TextAmount, "Amount: {0}"), (TextWelcome, "Welcome"), (TextPrompt, "Sure?"), (424, "OK"), (99, "Cancel"))
            .Load();
        Kit = new KitFixture();
        ToolTips = UIToolTipScene.Add(Kit.Host.Scenes.ActiveScene, Kit.Context);
        Root = Kit.Canvas.Empty("Root").Stretch();
    }

    public KitFixture Kit { get; }
    public UIToolTipManager ToolTips { get; }

    /// <summary>A full-screen element to declare widgets under.</summary>
    public UIBuilder Root { get; }

    public HeadlessHost Host => Kit.Host;
    public InputState Input => Kit.Input;
    public SceneContext Context => Kit.Context;
    public IReadOnlyList<Client.Net.OutPacket> Sent => Kit.Sent.Packets;

    public void Step(int frames = 1) => Kit.Step(frames);

    public void Click(RectTransform element) => Kit.Click(element);

    public Vector2 CentreOf(RectTransform element) => Kit.CentreOf(element);

    /// <summary>Places an element (by its top-left corner, window pixels) so pointer tests know where it is.</summary>
    public static UIBuilder At(UIBuilder element, float x, float y) => element.Anchor(UIAnchor.TopLeft).Pos(x, -y);

    public void MoveTo(Vector2 p)
    {
        Input.SetMousePosition(p);
        Step();
    }

    public void Press(MouseButton button = MouseButton.Left)
    {
        Input.SetMouseButton(button, true);
        Step();
    }

    public void Release(MouseButton button = MouseButton.Left)
    {
        Input.SetMouseButton(button, false);
        Step();
    }

    /// <summary>Presses on one element, moves to a point in steps and releases there.</summary>
    public void Drag(RectTransform from, Vector2 to, int steps = 6)
    {
        var start = CentreOf(from);
        MoveTo(start);
        Press();
        for (int i = 1; i <= steps; i++)
            MoveTo(Vector2.Lerp(start, to, i / (float)steps));
        Release();
    }

    /// <summary>Palette colour <paramref name="id"/> of the fixture's palette.</summary>
    public static Color PaletteColor(int id) => Color.FromBytes((byte)id, (byte)id, (byte)id);

    static string SkillRow(int id)
    {
        var cells = new List<string> { id.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        for (int column = 1; column <= 56; column++)
            cells.Add(column is 14 or (>= 17 and <= 41) or 43 or 44 or (>= 48 and <= 55) ? "-" : (column % 10).ToString(System.Globalization.CultureInfo.InvariantCulture));
        return string.Join('\t', cells);
    }

    public void Dispose()
    {
        Kit.Dispose();
    }
}

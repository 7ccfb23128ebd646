/*
 * Builds two ways to enter a number: an inline field with minus and plus buttons, and a keypad
 * window. NumberInput assembles its row from two StepButton results and a text field, then wires
 * them to a UINumberInput that holds the range and step. NumericPad creates its window with keys
 * that forward each press to the UINumericPad, which is known only once the window has been
 * created. Neither builder does arithmetic on the entered number; that is left to the components.
 */
using Client.Core;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.UI;

internal static partial class WidgetBuilder
{
    /// <summary>The bounded quantity field: minus, digits-only field, plus (-1 = no bound); the buttons repeat while held.</summary>
    public static UIBuilder NumberInput(this UIBuilder parent, string name, out UINumberInput input, long min = -1, long max = -1,
        long value = 0, long step = 1, float fieldWidth = 110f)
    {
        var row = Row(parent, name, 4f);
        var minus = StepButton(row, "Minus", "-");
        var field = row.InputField("Field", "0", ContentType.Standard).Size(fieldWidth, UITheme.ButtonHeight)
            .Sprite(UITheme.InsetSprite).Color(Color.White);
        if (field.Get<InputField>().TextComponent is { } text)
            text.Alignment = TextAnchor.MiddleCenter;
        var plus = StepButton(row, "Plus", "+");
        row.Add<UINumberInput>(n =>
        {
            n._numberInput = field.Get<InputField>();
            n._minusButton = ButtonOf(minus);
            n._minusButtonCanvasGroup = GroupOf(minus);
            n._plusButton = ButtonOf(plus);
            n._plusButtonCanvasGroup = GroupOf(plus);
            n.SetRange(min, max);
            n.SetAddValue(step);
        }).Out(out input);
        // The field is built showing 0, so only another starting value is written, and only after
        // the range and step have been set.
        if (value != 0)
            input.SetValue(value, false, false);
        // The 8 stands for the two gaps of 4 between the three parts; it must change together with
        // the spacing given to Row above.
        return row.Size(fieldWidth + 2 * UITheme.ButtonHeight + 8f, UITheme.ButtonHeight);
    }

    /// <summary>
    /// Makes a square button with the two extra components its caller relies on: the canvas group
    /// that NumberInput passes on, and the held behaviour that repeats the click.
    /// </summary>
    static UIBuilder StepButton(UIBuilder row, string name, string caption)
    {
        var button = row.Button(name, caption).Size(UITheme.ButtonHeight, UITheme.ButtonHeight)
            .Sprite(UITheme.ButtonSprite).With<Button>(b => b.Colors = UITheme.ButtonColors);
        // The caption is found by its child name; if there is no such child, the button is still
        // returned, only without the larger bold text.
        if (button.GameObject.Transform.Find("Text")?.GameObject.GetComponent<Text>() is { } label)
        {
            label.FontSize = UITheme.FontSizeTitle;
            label.FontStyle = FontStyle.Bold;
        }
        button.Add<CanvasGroup>();
        button.Add<UIButtonHeld>();
        return button;
    }

    /// <summary>The shared on-screen keypad window: the number, the ten digits, clear, OK and Cancel.</summary>
    public static UINumericPad NumericPad(this UIBuilder canvas, UIWindowOptions? options = null)
    {
        // The key handlers are created before the window exists, so they capture this variable and
        // read it at each click. Until it is assigned after Create, a press is ignored.
        UINumericPad? pad = null;
        InputField? field = null;
        var window = UIWindowBuilder.Create<UINumericPad>(canvas, WindowId.None, "Amount", new System.Numerics.Vector2(300, 420), content =>
        {
            content.VerticalLayout(UITheme.Spacing, 0, TextAnchor.UpperCenter, controlWidth: true, controlHeight: false, expandWidth: true);
            var number = content.InputField("Number", string.Empty).Height(UITheme.ButtonHeight).Sprite(UITheme.InsetSprite).Color(Color.White);
            if (number.Get<InputField>().TextComponent is { } t)
                t.Alignment = TextAnchor.MiddleRight;
            // Twelve keys in three columns make four rows, hence four key heights plus three gaps
            // of 6. The width is 3 * 80 + 2 * 6 = 252, which fits the 300 wide window.
            var keys = content.Empty("Keys").Height(4 * UITheme.ButtonHeight + 3 * 6f).Grid(new System.Numerics.Vector2(80, UITheme.ButtonHeight), new System.Numerics.Vector2(6, 6), columns: 3);
            // Rows run from 7-8-9 down to 1-2-3. Each pass of the loop has its own digit variable,
            // so each handler keeps its own number.
            foreach (int digit in new[] { 7, 8, 9, 4, 5, 6, 1, 2, 3 })
                Key(keys, digit.ToString(System.Globalization.CultureInfo.InvariantCulture), () => pad?.OnClickNumber(digit));
            // A negative value is no digit: -1 is the code that asks the pad to clear.
            Key(keys, "C", () => pad?.OnClickNumber(-1));
            Key(keys, "0", () => pad?.OnClickNumber(0));
            // Sends two separate zero presses, so the pad handles them just like the single key
            // pressed twice.
            Key(keys, "00", () => { pad?.OnClickNumber(0); pad?.OnClickNumber(0); });
            var buttons = content.ButtonRow();
            buttons.KitButton("Cancel", "Cancel", () => pad?.OnClickCancel()).Width(110);
            buttons.KitButton("OK", "OK", () => pad?.OnClickOK(), primary: true).Width(110);
            field = number.Get<InputField>();
        }, options);
        // The content callback has run by now and filled in the field; without this link the pad
        // would have no text to show the number in.
        window.NumberText = field;
        pad = window;
        return window;
    }

    static void Key(UIBuilder keys, string caption, Action onClick) =>
        keys.Button("Key " + caption, caption, onClick).Sprite(UITheme.ButtonSprite).With<Button>(b => b.Colors = UITheme.ButtonColors);
}

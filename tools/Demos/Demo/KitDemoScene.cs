/*
 * Builds a small 3D backdrop, then a canvas with two windows filled by builder callbacks, and last
 * a script that opens the messages on top. The warehouse list is made in three steps: a row
 * template, a list that uses it, and the item models given to that list. StoredItem holds the data
 * of one entry and StoredItemRow paints whichever entry it is handed, so the 10,000 items stay
 * separate from the row objects. The character window is kept only to be focused when the script
 * starts.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using Game.Checks;
using TextAnchor = Engine.UI.TextAnchor;

namespace Demos.Demo;

/// <summary>
/// The window kit on show: two windows (a character sheet and a warehouse with a recycling list
/// of 10,000 rows) over a small 3D scene, with a confirmation pop-up and a notification on top.
/// </summary>
public sealed class KitDemoScene : ISceneBuilder
{
    public int SceneId => 110;
    public string SceneName => "KitDemo";

    public void Build(Scene scene, SceneContext context)
    {
        CheckScenery.AddCamera(scene, new Vector3(0f, 3.2f, 9f), new Vector3(0f, 0.8f, 0f));
        CheckScenery.AddLights(scene);
        CheckScenery.AddGround(scene, 14f);
        CheckScenery.AddShape(scene, "Cube", new Vector3(-2.5f, 0.5f, -1f), new Color(0.55f, 0.25f, 0.18f), 25f);
        // The height of 0.75 is half the 1.5 scale, so a sphere of unit diameter just touches the
        // ground at zero; change both together.
        CheckScenery.AddShape(scene, "Sphere", new Vector3(0.2f, 0.75f, -2f), new Color(0.25f, 0.35f, 0.6f)).Transform.LocalScale = new Vector3(1.5f);
        CheckScenery.AddShape(scene, "Capsule", new Vector3(2.8f, 1f, -1f), new Color(0.6f, 0.52f, 0.25f), -20f);

        var canvas = UIKitScene.Add(scene, context);
        var options = UIWindowOptions.ForScene(context);

        var character = UIWindowBuilder.Create(canvas, WindowId.Character, "Character", new Vector2(440, 560), content =>
        {
            content.VerticalLayout(UITheme.Spacing, 0, TextAnchor.UpperLeft, controlWidth: true, controlHeight: true, expandWidth: true);
            content.Heading("Aldren  ·  Level 212");
            content.Caption("Sword Warden  —  Guild: Ember Watch");
            content.Separator();
            foreach (var (name, value) in Stats)
                StatRow(content, name, value);
            content.Separator();
            // The "#" is written here, so GetColorString has to supply the bare colour digits for
            // the tag.
            content.Body("Unspent points: " + "<color=#" + ItemColorType.GetColorString(ItemColorType.EXCELLENT) + ">15</color>").Height(28);
            var buttons = content.ButtonRow(align: TextAnchor.MiddleRight);
            buttons.KitButton("Reset", "Reset");
            buttons.KitButton("Apply", "Apply", primary: true);
        }, options with { StartingState = UIWindow.VisualState.Shown, Position = new Vector2(-470, 20) });

        // The template carries no item data: both labels start empty and get their text in
        // UpdateView. The row component is given its image and labels here, because UpdateView
        // does not search for them.
        var rows = UITemplate.Build("Row", row =>
        {
            row.Add<Image>(i => { i.Sprite = UISprites.White; i.Color = UITheme.Row; });
            var name = row.Label("Name", string.Empty, UITheme.FontSize, UITheme.Text, wrap: false).Stretch(12, 140, 0, 0);
            var amount = row.Label("Amount", string.Empty, UITheme.FontSize, UITheme.TextTitle, TextAnchor.MiddleRight, wrap: false).Stretch(0, 12, 0, 0)
                .Anchor(UIAnchor.StretchRight).Width(130).Pos(-12, 0);
            row.Add<StoredItemRow>(r =>
            {
                r.Background = row.Get<Image>();
                r.ItemName = name.Get<Text>();
                r.Amount = amount.Get<Text>();
            });
        });

        // Assigned inside the content callback below and used after Create returns. The callback
        // therefore has to run during Create; otherwise the list would still be null at SetItems.
        UIScrollRect? list = null;
        UIWindowBuilder.Create(canvas, WindowId.Warehouse, "Warehouse", new Vector2(520, 600), content =>
        {
            content.VerticalLayout(UITheme.Spacing, 0, TextAnchor.UpperLeft, controlWidth: true, controlHeight: true, expandWidth: true);
            // The row count is plain text, so it must be changed by hand along with the loop that
            // makes the items. The size is 1.5 times 1024 times 1024 bytes.
            content.Caption("10.000 stored items  ·  " + MyUtil.FormatByteSize(1_572_864) + " of records");
            list = content.RecyclingList("Items", rows, rowSize: UITheme.RowHeight).Layout(flexibleHeight: 1).Get<UIScrollRect>();
            var buttons = content.ButtonRow(align: TextAnchor.MiddleRight);
            buttons.KitButton("Sort", "Sort");
            buttons.KitButton("Deposit", "Deposit", primary: true);
        }, options with { StartingState = UIWindow.VisualState.Shown, Position = new Vector2(330, -10) });

        var items = new List<UIScrollViewItem>(10_000);
        // All values derive from the index, so every run shows the same list. Item 35 is "Dragon
        // Blade +3" with amount 277,165. The test for 5 comes before the one for 7, so 35, a
        // multiple of both, is EXCELLENT, while 7 is ANCIENT. Amounts wrap below 5,000,000: item
        // 632 gets 4,808.
        for (int i = 0; i < 10_000; i++)
            items.Add(new StoredItem(i, ItemNames[i % ItemNames.Length] + " +" + (i % 16), (i * 7919L) % 5_000_000,
                (byte)(i % 5 == 0 ? ItemColorType.EXCELLENT : i % 7 == 0 ? ItemColorType.ANCIENT : ItemColorType.COMMON)));
        list!.SetItems(items);

        scene.CreateObject("Demo").AddComponent<KitDemoScript>(d => d.Focus = character);
    }

    /// <summary>
    /// Values are finished display text and pass through no converter, so separators and units are
    /// typed as they should appear.
    /// </summary>
    static readonly (string Name, string Value)[] Stats =
    [
        ("Strength", "1.840"), ("Agility", "960"), ("Vitality", "1.215"), ("Energy", "430"),
        ("Attack power", "12.5K – 14.1K"), ("Defence", "3.870"), ("Attack speed", "212"),
    ];

    static readonly string[] ItemNames = ["Dragon Blade", "Crimson Helm", "Storm Gloves", "Gem of Spirit", "Aurora Wings", "Rune Boots", "Ember Ring"];

    static void StatRow(UIBuilder content, string name, string value)
    {
        // Both labels stretch over the same 30-high row, with the value aligned right. Nothing
        // reserves space between them, so long texts would overlap.
        var row = content.Empty(name).Height(30);
        row.Label("Name", name, UITheme.FontSize, UITheme.TextMuted, wrap: false).Stretch();
        row.Label("Value", value, UITheme.FontSize, UITheme.Text, TextAnchor.MiddleRight, FontStyle.Bold, wrap: false).Stretch();
    }

    sealed class StoredItem(int index, string name, long amount, byte color) : UIScrollViewItem
    {
        /// <summary>
        /// Position in the full list, kept with the item because a reused row cannot tell which
        /// entry it shows.
        /// </summary>
        public int Index { get; } = index;
        public string Name { get; } = name;
        public long Amount { get; } = amount;
        public byte Color { get; } = color;
    }

    sealed class StoredItemRow : UIScrollComponent
    {
        public Image? Background;
        public Text? ItemName;
        public Text? Amount;

        /// <summary>
        /// Rows are recycled, so each call has to set everything that differs between items; a part
        /// left out would keep the look of the previous entry. A model of another type leaves the
        /// row as it was.
        /// </summary>
        public override void UpdateView(UIScrollViewItem model)
        {
            if (model is not StoredItem item)
                return;
            ItemName?.SetTextAndClear(item.Name.SetColorID(item.Color));
            Amount?.SetTextAndClear(CurrencyConverter.ConvertToString(item.Amount));
            // Striping follows the item's index and not the row object, so an entry keeps its
            // shade while scrolling: 0 gets Row, 1 gets RowAlternate.
            if (Background is not null)
                Background.Color = item.Index % 2 == 0 ? UITheme.Row : UITheme.RowAlternate;
        }
    }

    /// <summary>Opens the pop-up and the notification once the scene runs.</summary>
    sealed class KitDemoScript : Component
    {
        public UIWindow? Focus;

        protected override void OnStart()
        {
            Focus?.Focus();
            // The same amount goes through two converters to show both notations in one sentence,
            // so the two literals must stay equal.
            UIPopUpManager.Show(new PopUpData
            {
                TypePopUp = PopUpData.PopUpType.FULL,
                Title = "Confirmation required",
                Content = "Move " + CurrencyConverter.ConvertToString(1_500_000) + " gold (" + CurrencyConverter.ConvertToFormat(1_500_000) + ") to the warehouse?\nThe transfer cannot be undone.",
                Accept = "Move",
                Cancel = "Keep",
            });
            UIPopUpManager.ShowNotification("Warehouse opened");
        }
    }
}

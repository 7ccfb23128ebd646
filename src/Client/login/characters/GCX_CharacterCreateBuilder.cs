/*
 * Builds the create scene's controls and ends by adding the controller, wired with references to
 * them. Build lays out the panels top down, keeps the pieces the controller needs in locals and
 * passes them on as CharacterCreateParts. Texts that depend on the class start empty and are
 * filled by the controller's Update methods. Selector rows are not made here: the controller calls
 * NewItem once per class when the server's list arrives, and Item builds each one.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Login;

/// <summary>The character-create scene's interface: the class selectors in pages on the left, the
/// chosen class's name, radar chart and texts on the right, the name field and Create at the
/// bottom, the class details panel, the wait box and the loading label.</summary>
internal static class GCX_CharacterCreateBuilder
{
    /// <summary>
    /// The size of one selector row. The panel around the rows takes its width from it, 300 + 60 =
    /// 360, so a wider row widens the panel too.
    /// </summary>
    public const float ItemWidth = 300, ItemHeight = 64;

    public static GCX_CharacterCreate Build(Scene scene, UIBuilder canvas, SceneContext context, string title)
    {
        canvas.ProductTitle(title, 44);
        // One channel shared by the rows and the controller; it is how a row's choice reaches
        // HandleCharacterCreateItemSelect without the two knowing each other.
        var classSelect = context.Channel(CharacterChannels.ClassSelect);
        // Parent of everything that stays hidden until the class list arrives. Title, wait box and
        // loading label hang on the canvas itself, so they can show while this is off.
        var data = canvas.Empty("Data").Stretch();

        var selectors = data.Frame("Classes", UIAnchor.Left, 40, 20, ItemWidth + 60, 720);
        selectors.Label("Title", LoginText.Get(CharacterTextId.LabelCreateTitle, "Create a character"), UITheme.FontSizeTitle, UITheme.TextTitle, TextAnchor.MiddleCenter, FontStyle.Bold)
            .Anchor(UIAnchor.Top).Pos(0, -10).Size(ItemWidth + 20, 40);
        // The layout places the rows but leaves their size alone, since ToggleRow already gives
        // each its fixed width and height.
        var content = selectors.Empty("Content").Stretch(20, 20, 60, 70).VerticalLayout(8, 4, TextAnchor.UpperCenter, controlWidth: false, controlHeight: false, expandWidth: false);
        // Switching off has to be allowed, because SelectPageCharacterItem turns each toggle off
        // whenever a page is shown.
        var toggles = content.Add<ToggleGroup>(g => g.AllowSwitchOff = true).Get<ToggleGroup>();
        var pages = selectors.Empty("Pages").Anchor(UIAnchor.Bottom).Pos(0, 16).Size(ItemWidth, UITheme.ButtonHeight);
        var previous = pages.KitButton("Previous", "<").Anchor(UIAnchor.Left).Size(80, UITheme.ButtonHeight).Get<Button>();
        var next = pages.KitButton("Next", ">").Anchor(UIAnchor.Right).Size(80, UITheme.ButtonHeight).Get<Button>();

        var details = data.Frame("Details", UIAnchor.Right, -40, 60, 440, 640);
        var className = details.Label("ClassName", "", 30, UITheme.TextTitle, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false).Anchor(UIAnchor.Top).Pos(0, -14).Size(400, 44).Get<Text>();
        // The chart component comes back through the out variable, as the controller needs it to
        // set new stats on each choice.
        details.Empty("Radar").Anchor(UIAnchor.Top).Pos(0, -64).Size(300, 300).Radar(out var radar, CharacterSceneParts.RadarFill, CharacterSceneParts.RadarAxes);
        var description = details.Label("Description", "", UITheme.FontSize, UITheme.Text, TextAnchor.UpperCenter).Anchor(UIAnchor.Top).Pos(0, -380).Size(400, 80).Get<Text>();
        var informationButton = details.KitButton("Information", LoginText.Get(CharacterTextId.LabelInformation, "Class details")).Anchor(UIAnchor.Bottom).Pos(0, 110).Size(220, UITheme.ButtonHeight).Get<Button>();
        // Built active and hidden by the controller in OnCreated; afterwards UpdateRequiredLevel
        // shows it for locked classes.
        var cannot = details.Inset("CannotCreate").Anchor(UIAnchor.Bottom).Pos(0, 20).Size(400, 70);
        var requiredLevel = cannot.Label("RequiredLevel", "", UITheme.FontSize, UITheme.Negative, TextAnchor.MiddleCenter).Stretch(8, 8, 4, 4).Get<Text>();

        // Its offset of 500 is the details panel's 40 + 440 plus a gap of 20, so it has to follow
        // when that panel is moved or resized.
        var information = data.Frame("Information", UIAnchor.Right, -500, 60, 380, 300);
        var infoName = information.Label("ClassName", "", UITheme.FontSizeTitle, UITheme.TextTitle, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false).Anchor(UIAnchor.Top).Pos(0, -12).Size(340, 36).Get<Text>();
        // Adds a fixed caption and, 24 below it, the value text, and returns only the latter for
        // the controller to fill. The calls lie 70 apart: a value starting at -84 with a height of
        // 40 ends at -124, just above the next caption at -130.
        Text Line(string name, int captionId, float y)
        {
            information.Label(name + "Caption", LoginText.Get(captionId, name), UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false).Anchor(UIAnchor.Top).Pos(0, y).Size(340, 22);
            return information.Label(name, "", UITheme.FontSize, UITheme.Text, TextAnchor.MiddleLeft).Anchor(UIAnchor.Top).Pos(0, y - 24).Size(340, 40).Get<Text>();
        }
        var weapon = Line("Weapon", CharacterTextId.LabelWeapon, -60);
        var style = Line("Style", CharacterTextId.LabelStyle, -130);
        var stats = Line("Stats", CharacterTextId.LabelStats, -200);

        var bottom = data.Empty("Bottom").Anchor(UIAnchor.Bottom).Pos(0, 30).Size(1100, 110);
        // Groups the name field, Random and Create so that one SetActive hides them for a locked
        // class. Back and Change account hang on the bottom bar instead and stay usable then.
        var createContent = bottom.Empty("CreateContent").Anchor(UIAnchor.Center).Size(620, 110);
        createContent.Caption(LoginText.Get(CharacterTextId.LabelName, "Name"), "NameLabel").Anchor(UIAnchor.TopLeft).Pos(0, 0).Size(300, 26);
        var name = createContent.InputField("Name", "").Anchor(UIAnchor.BottomLeft).Pos(0, 6).Size(300, 46).Get<InputField>();
        var random = createContent.KitButton("RandomName", LoginText.Get(CharacterTextId.LabelRandomName, "Random")).Anchor(UIAnchor.BottomLeft).Pos(310, 10).Size(120, UITheme.ButtonHeight);
        // Lies over the Random button as its child and stays inactive until a random name is
        // requested.
        var randomSpinner = random.Label("Spinner", "...", UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleCenter, wrap: false).Stretch().Active(false).GameObject;
        var create = createContent.KitButton("Create", LoginText.Get(CharacterTextId.LabelCreate, "Create"), primary: true).Anchor(UIAnchor.BottomRight).Pos(0, 4).Size(170, 50).Group();
        // Shares its place with Change account below. OnListLoad shows one of the two, depending
        // on whether the account has characters.
        var back = bottom.KitButton("Back", LoginText.Get(CharacterTextId.LabelBack, "Back")).Anchor(UIAnchor.Left).Size(160, UITheme.ButtonHeight).Get<Button>();
        var change = bottom.KitButton("ChangeAccount", LoginText.Get(CharacterTextId.LabelChangeAccount, "Change account")).Anchor(UIAnchor.Left).Size(200, UITheme.ButtonHeight).Get<Button>();

        var wait = canvas.Panel("WaitBox", UITheme.Dimmer).Stretch()
            .Children(w => w.Frame("Box", UIAnchor.Center, 0, 0, 420, 100)
                .Label("Text", LoginText.Get(CharacterTextId.LabelCreating, "..."), UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleCenter).Stretch())
            .Active(false).GameObject;
        var loading = canvas.Spinner();

        // The parts are wired inside the AddComponent callback because OnCreated throws when they
        // are missing.
        var root = scene.CreateObject("CharacterCreate");
        return root.AddComponent<GCX_CharacterCreate>(c => c.Wire(new CharacterCreateParts
        {
            LoadScene = context.Channel(ClientChannels.LoadScene),
            ClassSelect = classSelect,
            DataCanvas = data.GameObject,
            LoadingSpinner = loading,
            WaitBox = wait,
            NameInput = name,
            Radar = radar,
            Description = description,
            ClassName = className,
            Weapon = weapon,
            Style = style,
            Stats = stats,
            InformationClassName = infoName,
            InformationButton = informationButton,
            Information = information.GameObject,
            Toggles = toggles,
            NewItem = () => Item(content, classSelect),
            CreateButton = create.Get<Button>(),
            CreateGroup = create.Get<CanvasGroup>(),
            BackButton = back,
            ChangeAccountButton = change,
            PreviousPage = previous,
            NextPage = next,
            RandomNameButton = random.Get<Button>(),
            RandomNameSpinner = randomSpinner,
            CannotCreateContent = cannot.GameObject,
            RequiredLevelLabel = requiredLevel,
            CreateContent = createContent.GameObject,
        }));
    }

    /// <summary>
    /// Makes one blank selector row; HandleCreateSceneData gives it its class and toggle group
    /// through SetData afterwards.
    /// </summary>
    static UICharacterCreateItem Item(UIBuilder content, IntEventChannelSO classSelect)
    {
        var (row, toggle) = content.ToggleRow("Class", ItemWidth, ItemHeight);
        // Ignores raycasts so that a click on the icon still reaches the row, which is the
        // toggle's target.
        var icon = row.Image("Icon", null, Color.White).Anchor(UIAnchor.Left).Pos(8, 0).Size(48, 48).RaycastTarget(false).Get<Image>();
        // The inset of 66 clears the icon, which ends at 8 + 48 = 56, and leaves a gap of 10.
        var label = row.Label("Name", "", UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleLeft, FontStyle.Bold, wrap: false).Stretch(66, 8, 4, 4).Get<Text>();
        return row.GameObject.AddComponent<UICharacterCreateItem>(i => i.Wire(icon, label, toggle, classSelect));
    }
}

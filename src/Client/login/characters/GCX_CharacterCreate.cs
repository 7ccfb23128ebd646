/*
 * Runs the create scene between the player's input and the server. The parts must arrive through
 * Wire before OnCreated, which hooks up the handlers and requests the classes;
 * HandleCreateSceneData then fills the lists. An event on the ClassSelect channel sets
 * _selectedClass, and the Update methods redraw figure, chart, texts and lock notice from it.
 * UpdateButtonState derives the Create button from the name field and the chosen class, so it has
 * to run after a change to either. Clicking Create checks the name's length here and leaves the
 * rest to the server's answer.
 */
using System.Numerics;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine.UI;
using Engine;

namespace Client.Login;

/// <summary>
/// The character-create scene's controller: asks the game server which classes can be made, shows
/// them as selector rows in pages and the chosen one as a figure that glides onto the platform with
/// its radar chart and texts, and creates a character of that class with the typed (or a random)
/// name. Success goes back to the list; every refusal of the server is shown.
/// </summary>
public sealed partial class GCX_CharacterCreate : Component
{
    /// <summary>
    /// A figure starts half a unit behind its final place (z 13.5 against 13) at the same height,
    /// so the glide runs along z alone.
    /// </summary>
    public static readonly Vector3 InitialPosition = new(0f, -1.15f, 13.5f);
    public static readonly Vector3 FinalPosition = new(0f, -1.15f, 13f);
    public static readonly Vector3 PlatformPosition = new(0f, -1.25f, 13f);

    /// <summary>The looping actions of a figure shown in the create scene, by figure.</summary>
    public const int MaleShowAction = 416, FemaleShowAction = 415;

    CharacterCreateParts _p = null!;
    /// <summary>
    /// Stays -1 until the first selection event, and no class counts as allowed while the list
    /// holds no such id.
    /// </summary>
    int _selectedClass = -1;
    readonly List<CharacterCreateData> _data = [];
    readonly List<UICharacterCreateItem> _items = [];
    readonly List<List<UICharacterCreateItem>> _pages = [];
    /// <summary>
    /// Figures by class id. A class whose figure could not be made has no entry, so lookups must
    /// allow for null.
    /// </summary>
    readonly Dictionary<int, WorldPlayer> _players = [];
    WorldPlayer? _selectedPlayer;
    int _currentPageCharacterSelector;
    bool _informationDisplayed;
    /// <summary>
    /// The running glide, kept because Movement does not end by itself and has to be stopped before
    /// another starts.
    /// </summary>
    Routine? _movementRoutine;
    GameObject? _platform;

    public int SelectedClass => _selectedClass;
    public int CurrentPage => _currentPageCharacterSelector;
    public int PageCount => _pages.Count;
    public IReadOnlyList<UICharacterCreateItem> Items => _items;
    public IReadOnlyList<CharacterCreateData> Classes => _data;
    public bool InformationDisplayed => _informationDisplayed;
    public GameObject? Platform => _platform;
    internal WorldPlayer? SelectedPlayer => _selectedPlayer;
    internal CharacterCreateParts View => _p;

    /// <summary>
    /// Has to run before OnCreated, which throws without the parts; the builder therefore calls it
    /// while adding the component.
    /// </summary>
    public void Wire(CharacterCreateParts parts) => _p = parts;

    protected override void OnCreated()
    {
        if (_p is null) throw new InvalidOperationException($"{nameof(GCX_CharacterCreate)} was built without its parts: call {nameof(Wire)}");
        _p.RandomNameSpinner.SetActive(false);
        _p.LoadingSpinner.SetActive(true);
        _p.DataCanvas.SetActive(false);
        _p.WaitBox.SetActive(false);
        // Handlers are registered before the request is sent, so the answer cannot arrive without
        // a receiver.
        RegisterHandlers(true);
        OutPacket.SendSimple(PacketCode.CHARACTER_CREATE_SCENE);
        _p.PreviousPage.OnClick.AddListener(PrevPageCharacterItem);
        _p.NextPage.OnClick.AddListener(NextPageCharacterItem);
        _p.CreateButton.OnClick.AddListener(HandleClickCreate);
        _p.InformationButton.OnClick.AddListener(HandleClickInformation);
        _p.RandomNameButton.OnClick.AddListener(OnClickRandomName);
        _p.BackButton.OnClick.AddListener(OnClickCharacterList);
        _p.ChangeAccountButton.OnClick.AddListener(OnClickChangeAccount);
        // Brings the panel in line with the field. The builder leaves the panel active, so this
        // first call with false is what hides it.
        SetInformationState(_informationDisplayed);
        _p.NameInput.OnEndEdit.AddListener(HandleNameTextModify);
        _p.NameInput.OnValueChanged.AddListener(OnValidateName);
        _p.RequiredLevelLabel.Value = string.Empty;
        _p.CannotCreateContent.SetActive(false);
        UpdateButtonState();
    }

    /// <summary>
    /// Undoes the registrations of OnCreated. NetworkManager's static event would otherwise go on
    /// calling this controller after the scene is gone.
    /// </summary>
    protected override void OnDestroyed() => RegisterHandlers(false);

    /// <summary>
    /// Adds or removes the same set of handlers. A handler added to one branch needs its
    /// counterpart in the other.
    /// </summary>
    void RegisterHandlers(bool on)
    {
        GCX_CharacterSelect.Callback(PacketCode.CHARACTER_CREATE_SCENE, HandleCreateSceneData, on);
        GCX_CharacterSelect.Callback(PacketCode.CHARACTER_CREATE, HandleCharacterCreate, on);
        if (on)
        {
            NetworkManagerCSS.RegisterCallback(PacketCodeCSS.CHARACTER_NAME_RANDOM_GENERATOR, HandleCharacterGeneratorName);
            _p.ClassSelect.OnEventRaised += HandleCharacterCreateItemSelect;
            NetworkManager.OnDisconnect += HandleDisconnect;
        }
        else
        {
            NetworkManagerCSS.RemoveCallback(PacketCodeCSS.CHARACTER_NAME_RANDOM_GENERATOR, HandleCharacterGeneratorName);
            _p.ClassSelect.OnEventRaised -= HandleCharacterCreateItemSelect;
            NetworkManager.OnDisconnect -= HandleDisconnect;
        }
    }

    void HandleDisconnect() => _p.LoadScene.RaiseEvent(SceneIds.Login);

    public CharacterCreateData? GetCharacterData(int classId) => _data.Find(d => d.ClassId == classId);

    internal WorldPlayer? GetPlayer(int classId) => _players.GetValueOrDefault(classId);

    /// <summary>
    /// False for a class that is not listed as well as for a locked one, since the pattern does not
    /// match null.
    /// </summary>
    public bool IsSelectedClassAllowed => GetCharacterData(_selectedClass) is { CanCreate: true };

    public void HandleCharacterCreateItemSelect(int classId) => UpdateCharacterClass(classId);

    /// <summary>
    /// _selectedClass is set first because each step below reads it. Hiding all figures before one
    /// is shown keeps at most one visible, and none when the new class has no figure.
    /// UpdateButtonState comes last because it reads the field's Interactable set just above.
    /// </summary>
    void UpdateCharacterClass(int classId)
    {
        _selectedClass = classId;
        foreach (var player in _players.Values) player.GameObject.SetActive(false);
        UpdatePlayerModel();
        UpdateStats();
        UpdateDescription();
        UpdateCombatDescription();
        UpdateRequiredLevel();
        bool allowed = IsSelectedClassAllowed;
        _p.NameInput.Interactable = allowed;
        _p.RandomNameButton.Interactable = allowed;
        _p.CreateContent.SetActive(allowed);
        UpdateButtonState();
    }

    void UpdatePlayerModel()
    {
        if (GetPlayer(_selectedClass) is not { } player) return;
        _selectedPlayer = player;
        player.GameObject.SetActive(true);
        if (GetCharacterData(_selectedClass) is { } data)
            CharacterFigure.Dress(player, data.Equipment.Select(e => new ItemPreviewData(e.SlotId, e.ItemId, e.Attributes)));
        player.LoadModel();
        // Putting the figure back at the start makes the glide play again when the same class is
        // chosen twice.
        player.Transform.Position = InitialPosition;
        player.PlayAnimation(player.IsMaleOrFemale ? MaleShowAction : FemaleShowAction, true);
        // Without this stop the old routine would keep moving its figure each frame, and two would
        // work on the same one after a repeated choice.
        if (_movementRoutine is not null) StopRoutine(_movementRoutine);
        _movementRoutine = StartRoutine(Movement(player));
    }

    // The figure glides from behind onto the platform; a newer choice restarts it.
    IEnumerator<Wait> Movement(WorldPlayer player)
    {
        // There is no exit on arrival: from then on MoveTowards returns the target itself, so the
        // figure rests there until the routine is stopped.
        while (true)
        {
            player.Transform.Position = MoveTowards(player.Transform.Position, FinalPosition, _p.MovementSpeed * Time.DeltaTime);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Moves by at most one step and lands exactly on the target when it is within reach, so it
    /// cannot overshoot. From z 13.5 with steps of 0.2 the figure passes 13.3 and 13.1, then stands
    /// at 13. A distance of zero returns before the division.
    /// </summary>
    static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var delta = to - from;
        float distance = delta.Length();
        return distance <= step || distance == 0f ? to : from + delta / distance * step;
    }

    void UpdateStats()
    {
        if (GetCharacterData(_selectedClass) is not { } data) return;
        // With maxOverAll off, the fifth stat counts toward the range only for class 4. Stats 20,
        // 15, 25, 10, 50 give 10 to 25 for class 1 and 10 to 50 for class 4.
        var (min, max) = CharacterSelectRules.RadarRange(data.Stats, data.ClassId, maxOverAll: false);
        _p.Radar.Initialize(data.Stats, min, max, true);
    }

    void UpdateDescription()
    {
        _p.Description.Value = LanguageManager.GetText(LanguageFile.CharacterDescription, _selectedClass);
        var name = DatabaseManager.GetCharacterName(_selectedClass);
        _p.ClassName.Value = name;
        _p.InformationClassName.Value = name;
    }

    void UpdateCombatDescription()
    {
        // The recommendations hold three texts in a row per class: weapon, style and stats. Class
        // 2 reads entries 6, 7 and 8.
        _p.Weapon.Value = LanguageManager.GetText(LanguageFile.ClassRecommendationsDesc, 3 * _selectedClass);
        _p.Style.Value = LanguageManager.GetText(LanguageFile.ClassRecommendationsDesc, 3 * _selectedClass + 1);
        _p.Stats.Value = LanguageManager.GetText(LanguageFile.ClassRecommendationsDesc, 3 * _selectedClass + 2);
    }

    void UpdateRequiredLevel()
    {
        // The notice of the previous class is cleared first, because the check below may return
        // early. It comes back only for a listed class that is locked with a level above 0.
        _p.RequiredLevelLabel.Value = string.Empty;
        _p.CannotCreateContent.SetActive(false);
        if (GetCharacterData(_selectedClass) is not { CanCreate: false, RequiredLevel: > 0 } data) return;
        _p.CannotCreateContent.SetActive(true);
        _p.RequiredLevelLabel.Value = LoginText.Format(CharacterTextId.RequiredLevel, data.RequiredLevel);
    }

    /// <summary>Create is usable exactly when a name is typed into a usable field and the shown class can be made.</summary>
    public void UpdateButtonState()
    {
        // The field is not interactable while a random name is awaited, so Create is off during
        // that time too.
        bool on = _p.NameInput.Interactable && _p.NameInput.Text.Length > 0 && IsSelectedClassAllowed;
        _p.CreateButton.Interactable = on;
        _p.CreateGroup.SetState(on);
    }

    void HandleNameTextModify(string _) => UpdateButtonState();

    /// <summary>Keeps only what the server's name rules allow, within the field's limit.</summary>
    public void OnValidateName(string text)
    {
        // A limit of 0 means the field has none, so the validator gets the largest int instead of
        // a length that would allow no characters.
        var valid = NameGenerator.ValidateName(text, _p.NameInput.CharacterLimit > 0 ? _p.NameInput.CharacterLimit : int.MaxValue);
        // The text is written back only when it changed, and without notifying, as this method
        // itself listens to the field's value changes.
        if (valid != text) _p.NameInput.SetTextWithoutNotify(valid);
        UpdateButtonState();
    }

    public void HandleClickCreate()
    {
        string name = _p.NameInput.Text;
        // The empty name is tested on its own because the server's minimum may be 0.
        if (name.Length == 0 || name.Length < GameDefines.NameLenghtMin || name.Length > GameDefines.NameLenghtMax)
        {
            UIPopUpManager.ShowError(CharacterTextId.NameInvalid);
            return;
        }
        // The box stays up until HandleCharacterCreate takes it down, whatever the result.
        DisplayWaitBox(true);
        OutPacket.Create(PacketCode.CHARACTER_CREATE).AddUInt8((byte)_selectedClass).AddString(name).Send();
    }

    public void DisplayWaitBox(bool show) => _p.WaitBox.SetActive(show);

    public void HandleClickInformation() => SetInformationState(!_informationDisplayed);

    public void SetInformationState(bool shown)
    {
        _informationDisplayed = shown;
        _p.Information.SetActive(shown);
    }

    /// <summary>
    /// Locks the field and the button until a name arrives. Both ways out, the answer and a request
    /// that could not be sent, go through RestoreNameInput.
    /// </summary>
    public void OnClickRandomName()
    {
        _p.NameInput.Interactable = false;
        _p.RandomNameButton.Interactable = false;
        _p.RandomNameSpinner.SetActive(true);
        // Without the connect server there is no answer to wait for.
        if (!OutPacket.SendSimpleCSS(PacketCodeCSS.CHARACTER_NAME_RANDOM_GENERATOR)) RestoreNameInput();
        UpdateButtonState();
    }

    /// <summary>
    /// The field must be restored before the button state is computed, or Create would stay off
    /// with a name filled in.
    /// </summary>
    public void HandleCharacterGeneratorName(InPacket packet)
    {
        _p.NameInput.Text = packet.GetString();
        RestoreNameInput();
        UpdateButtonState();
    }

    /// <summary>
    /// Asks again whether the class is allowed instead of just enabling the field, because a locked
    /// class may have been chosen during the wait.
    /// </summary>
    void RestoreNameInput()
    {
        bool allowed = IsSelectedClassAllowed;
        _p.NameInput.Interactable = allowed;
        _p.RandomNameButton.Interactable = allowed;
        _p.RandomNameSpinner.SetActive(false);
    }

    public void OnClickCharacterList()
    {
        // Without characters the select scene would only send the player back here, as
        // HandleCharacterList opens the create scene for an empty list.
        if (GCX_CharacterSelect.HasCharacters) _p.LoadScene.RaiseEvent(SceneIds.CharacterSelect);
    }

    public void OnClickChangeAccount() => GCX_CharacterSelect.ChangeAccount(_p.LoadScene, Transform);
}

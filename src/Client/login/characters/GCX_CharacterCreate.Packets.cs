/*
 * Turns the server's two answers of the create scene into screen state. The scene data rebuilds
 * _data, _players, _items and _pages in that order, because figures and rows come from the data
 * and pages from the rows, and OnListLoad then reveals the interface. The create's answer either
 * changes the scene or shows a refusal.
 */
using Client.Core;
using Client.Net;
using Client.UI;
using Client.Units;

namespace Client.Login;

// The scene data, its pages, and the create's answer.
public sealed partial class GCX_CharacterCreate
{
    public void HandleCreateSceneData(InPacket packet)
    {
        // Figures and rows are destroyed before the collections are cleared, as these hold the
        // references used to reach them.
        foreach (var player in _players.Values) Engine.EngineObject.Destroy(player.GameObject);
        foreach (var item in _items) EngineObjectDestroy(item);
        _data.Clear();
        _items.Clear();
        _pages.Clear();
        _players.Clear();
        _selectedPlayer = null;

        int count = packet.GetUInt8();
        for (int i = 0; i < count; i++)
        {
            var data = CharacterCreateData.Read(packet);
            // The first entry of a class id wins. A duplicate has already been read in full, so
            // the next read starts at the right byte.
            if (GetCharacterData(data.ClassId) is null) _data.Add(data);
        }
        // A page size of 0 becomes 1, or the modulo below would divide by zero.
        int pageSize = Math.Max(1, (int)packet.GetUInt8());
        // The lock block is optional and read only when bytes remain. Locks for unlisted classes
        // are read and ignored.
        if (packet.ReadOffset < packet.Length)
        {
            int locks = packet.GetUInt8();
            for (int i = 0; i < locks; i++)
            {
                byte classId = packet.GetUInt8();
                int level = packet.GetInt32();
                if (GetCharacterData(classId) is { } locked)
                {
                    locked.CanCreate = false;
                    locked.RequiredLevel = level;
                }
            }
        }
        foreach (var data in _data)
            if (CreatePlayerModel(data) is { } model) _players[data.ClassId] = model;
        for (int i = 0; i < _data.Count; i++)
        {
            var item = _p.NewItem();
            _items.Add(item);
            item.SetData(_data[i].ClassId, i == 0, _p.Toggles);
        }
        for (int i = 0; i < _items.Count; i++)
        {
            // Seven rows with a page size of 3 open pages at 0, 3 and 6, holding 3, 3 and 1 rows.
            if (i % pageSize == 0) _pages.Add([]);
            _pages[^1].Add(_items[i]);
        }
        bool paged = _pages.Count > 1;
        _p.PreviousPage.GameObject.SetActive(paged);
        _p.NextPage.GameObject.SetActive(paged);
        OnListLoad();
    }

    static void EngineObjectDestroy(UICharacterCreateItem item) => Engine.EngineObject.Destroy(item.GameObject);

    /// <summary>
    /// The class id goes into the high four bits, so class 2 gives 32. A null leaves the class
    /// without a figure, though it still gets a row.
    /// </summary>
    internal WorldPlayer? CreatePlayerModel(CharacterCreateData data)
    {
        if (CharacterFigure.Create((byte)(data.ClassId << 4), InitialPosition) is not { } player) return null;
        player.GameObject.Name = "Class " + data.ClassId;
        player.GameObject.SetActive(false);
        return player;
    }

    void OnListLoad()
    {
        // A negative maximum becomes 0, which OnValidateName takes as no limit.
        _p.NameInput.CharacterLimit = Math.Max(0, GameDefines.NameLenghtMax);
        SelectPageCharacterItem(0);
        _p.BackButton.GameObject.SetActive(GCX_CharacterSelect.HasCharacters);
        _p.ChangeAccountButton.GameObject.SetActive(!GCX_CharacterSelect.HasCharacters);
        _platform ??= LoginBackdrop.AddPlatform(GameObject.Scene!, PlatformPosition, -180f);
        _p.LoadingSpinner.SetActive(false);
        _p.DataCanvas.SetActive(true);
    }

    /// <summary>Shows one page of selectors with none switched on; the shown class stays until another row is switched on.</summary>
    public void SelectPageCharacterItem(int page)
    {
        _currentPageCharacterSelector = page;
        foreach (var item in _items)
        {
            item.SetToggle(false);
            item.GameObject.SetActive(false);
        }
        if (page >= 0 && page < _pages.Count)
            foreach (var item in _pages[page]) item.GameObject.SetActive(true);
    }

    /// <summary>
    /// Wraps around: of three pages, 2 leads to 0. Without pages it stays at 0.
    /// </summary>
    public void NextPageCharacterItem() =>
        SelectPageCharacterItem(_currentPageCharacterSelector + 1 >= _pages.Count ? 0 : _currentPageCharacterSelector + 1);

    public void PrevPageCharacterItem() =>
        SelectPageCharacterItem(_currentPageCharacterSelector - 1 < 0 ? Math.Max(0, _pages.Count - 1) : _currentPageCharacterSelector - 1);

    public void HandleCharacterCreate(InPacket packet)
    {
        DisplayWaitBox(false);
        byte result = packet.GetUInt8();
        if (result == 0)
        {
            _p.LoadScene.RaiseEvent(SceneIds.CharacterSelect);
            return;
        }
        // Results 1 to 6 map onto the consecutive ids 84 to 89, so 2 gives 84 + 2 - 1 = 85.
        if (result is >= 1 and <= 6) UIPopUpManager.ShowError(CharacterTextId.CreateRefused1 + result - 1);
    }
}

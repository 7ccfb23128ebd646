/*
 * Fills two scroll lists with pooled rows, one list for each stat section a subclass names, from
 * the stat lines CharacterManager holds. Creation subscribes to the change events and runs a first
 * full rebuild. After that, value and transfer events only update rows found in the shared
 * dictionary, and destruction drops the subscriptions.
 */
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Units;

/// <summary>
/// A stats page of two server-described lists, one section each: the lists are rebuilt on every
/// stats list and language change, values and transfer marks follow their events.
/// </summary>
internal abstract class UIStatListPage : Component
{
    /// <summary>
    /// Parallel to the pools: index 0 is the first list with its pool, index 1 the second.
    /// </summary>
    [RequiredReference] ScrollRect[] _lists = null!;
    [RequiredReference] UIPool[] _pools = null!;
    readonly SortedDictionary<(int Section, int Id), UIStatDetail> _stats = new();

    /// <summary>The sections of the first and the second list.</summary>
    protected abstract (int First, int Second) Sections { get; }

    public void Wire(ScrollRect first, ScrollRect second, UIPool firstPool, UIPool secondPool)
    {
        _lists = [first, second];
        _pools = [firstPool, secondPool];
    }

    internal IReadOnlyDictionary<(int Section, int Id), UIStatDetail> Rows => _stats;

    protected override void OnCreated()
    {
        CharacterManager.OnUpdateStatList += Rebuild;
        CharacterManager.OnUpdateStatValue += HandleValue;
        CharacterManager.OnUpdateStatTransferValue += HandleTransfer;
        LanguageManager.OnChangeLanguage += Rebuild;
        Rebuild();
    }

    protected override void OnDestroyed()
    {
        // The events are static, so a handler left subscribed would keep this page referenced and
        // called after its destruction.
        CharacterManager.OnUpdateStatList -= Rebuild;
        CharacterManager.OnUpdateStatValue -= HandleValue;
        CharacterManager.OnUpdateStatTransferValue -= HandleTransfer;
        LanguageManager.OnChangeLanguage -= Rebuild;
    }

    void Rebuild()
    {
        _stats.Clear();
        var (first, second) = Sections;
        Fill(0, first);
        Fill(1, second);
        HandleTransfer();
    }

    void Fill(int list, int section)
    {
        _pools[list].AddAll(_lists[list]);
        foreach (var line in CharacterManager.StatDataList)
        {
            // A repeated section and id keeps its first line; if both sections were equal, the
            // second list would stay empty, its keys already taken.
            if (line.Section != section || _stats.ContainsKey((line.Section, line.Id)))
                continue;
            // A pool that gives no row ends this list with the rows made so far; the other list is
            // still filled.
            if (_pools[list].Get<UIStatDetail>(_lists[list]) is not { } row)
                return;
            row.SetData(line);
            _stats.Add((line.Section, line.Id), row);
        }
    }

    void HandleValue(int section, int id)
    {
        if (CharacterManager.GetStatData(section, id) is { } line && _stats.TryGetValue((section, id), out var row))
            row.SetValue(line.Value1, line.Value2);
    }

    void HandleTransfer()
    {
        foreach (var ((section, id), row) in _stats)
            row.SetTransferData(CharacterManager.GetStatTransferData(section, id));
    }
}

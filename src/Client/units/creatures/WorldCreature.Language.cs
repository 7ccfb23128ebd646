using Client.Core;
using Client.Data;

namespace Client.Units;

// The creatures in view hear of a language change through one subscription: with one each, a busy
// view would copy the event's list of hundreds of subscribers on every entry and every leave.
internal sealed partial class WorldCreature
{
    static WorldCreature() => ClientState.Register(typeof(WorldCreature), ResetListeners);

    static readonly HashSet<WorldCreature> _listeners = [];

    // Taken again on each entry (still one subscription): a reset of the language's listeners
    // elsewhere must not leave the creatures deaf.
    void ListenToLanguage()
    {
        _listeners.Add(this);
        LanguageManager.OnChangeLanguage -= ChangeLanguage;
        LanguageManager.OnChangeLanguage += ChangeLanguage;
    }

    void StopListeningToLanguage() => _listeners.Remove(this);

    static void ChangeLanguage()
    {
        foreach (var creature in _listeners.ToArray())
            if (creature.IsAlive)
                creature.HandleChangeLanguage();
    }

    static void ResetListeners()
    {
        _listeners.Clear();
        LanguageManager.OnChangeLanguage -= ChangeLanguage;
    }
}

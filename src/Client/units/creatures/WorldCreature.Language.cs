using Client.Core;
using Client.Data;

namespace Client.Units;

// The creatures in view hear of a language change through one subscription: with one each, a busy
// view would copy the event's list of hundreds of subscribers on every entry and every leave.
internal sealed partial class WorldCreature
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly HashSet<WorldCreature> Listeners = [];
    }

    static State S => ClientContext.Current.Get<State>();

    // Taken again on each entry (still one subscription): a reset of the language's listeners
    // elsewhere must not leave the creatures deaf.
    void ListenToLanguage()
    {
        S.Listeners.Add(this);
        LanguageManager.OnChangeLanguage -= ChangeLanguage;
        LanguageManager.OnChangeLanguage += ChangeLanguage;
    }

    void StopListeningToLanguage() => S.Listeners.Remove(this);

    static void ChangeLanguage()
    {
        foreach (var creature in S.Listeners.ToArray())
            if (creature.IsAlive)
                creature.HandleChangeLanguage();
    }
}

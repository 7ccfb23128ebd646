using Client.Core;
using Client.Login;
using Engine.Platform;

namespace StoreRacer;

/// <summary>
/// A second (and third) client process for the store race tests: it waits until the test creates
/// the start file, so that the processes really run at once, then writes through the same stores
/// the client uses.
/// <c>prefs PATH NAME COUNT</c> sets COUNT keys NAME.i; <c>secure FOLDER NAME COUNT</c> does the
/// same in the secure store; <c>remember FOLDER</c> remembers account i with password i for ever,
/// printing i after each.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var start = Environment.GetEnvironmentVariable("STORE_RACER_GO");
        Console.WriteLine("ready");
        while (start is not null && !File.Exists(start))
            Thread.Sleep(1);
        switch (args)
        {
            case ["prefs", var path, var name, var count]:
            {
                var prefs = new Preferences(path);
                for (int i = 0; i < int.Parse(count); i++)
                    prefs.SetString($"{name}.{i}", name);
                prefs.Flush();
                return 0;
            }
            case ["secure", var folder, var name, var count]:
            {
                var store = new SecureStore(folder);
                for (int i = 0; i < int.Parse(count); i++)
                    store.Set($"{name}.{i}", name);
                return 0;
            }
            case ["remember", var folder]:
                LocalStore.Use(new Preferences(Path.Combine(folder, Preferences.FileName)), new SecureStore(folder));
                for (int i = 0; ; i++)
                {
                    RememberedAccount.Save(true, $"account{i}", $"password{i}");
                    Console.WriteLine(i);
                }
            default:
                Console.Error.WriteLine("usage: prefs PATH NAME COUNT | secure FOLDER NAME COUNT | remember FOLDER");
                return 2;
        }
    }
}

using Client.Core;
using Client.Units;

namespace Client.Tests;

/// <summary>
/// How a test starts a client: through the executable's composition root, in the test's own context.
/// Fixtures build on each other (the tables, a HUD fixture, a scene kit), so the first start puts the
/// client together and a later one in the same test finds it done; the root itself still refuses a
/// second install.
/// </summary>
static class TestClient
{
    /// <summary>The client put together in the test's context.</summary>
    public static ClientContext Start()
    {
        if (!ClientStartup.IsInstalled)
            ClientStartup.Install();
        return ClientContext.Current;
    }

    /// <summary>The client put together with the own character's managers started, in the order the
    /// data boot starts them once the tables are read.</summary>
    public static ClientContext StartWithOwnCharacter()
    {
        var context = Start();
        CharacterManager.Instance.Init();
        UserManager.Instance.Init();
        return context;
    }
}

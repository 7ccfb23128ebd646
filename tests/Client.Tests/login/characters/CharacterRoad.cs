using Client.Core;
using Client.Login;
using Client.Net;
using Client.UI;
using Sandbox.Login;
using Sandbox.World;

namespace Client.Tests.Login.Characters;

/// <summary>
/// The login road carried on to the character list: the real client logs in with the sample account
/// and picks the first channel, and the test drives the character-select and character-create scenes
/// as the executable builds them.
/// </summary>
public sealed class CharacterRoad : IAsyncDisposable
{
    CharacterRoad(LoginRoad road) => Road = road;

    public LoginRoad Road { get; }

    public LoginSandbox Sandbox => Road.Sandbox;

    public SandboxWorld World => Sandbox.World;

    public uint AccountId => Sandbox.Accounts.Find(AccountStore.SampleAccount)!.Id;

    /// <summary>The sample account's characters as the world holds them.</summary>
    public IReadOnlyList<SandboxCharacter> Owned => World.Characters.Of(AccountId);

    /// <summary>Logs in and waits for the list (or, for an empty account, the create scene).
    /// <paramref name="characters"/> replaces what the account owns before the list is asked for.</summary>
    public static CharacterRoad Start(Func<CharacterRoster, IEnumerable<SandboxCharacter>>? characters = null,
        Action<LoginSandbox>? script = null)
    {
        var road = new CharacterRoad(LoginRoad.Start(script));
        try
        {
            if (characters is not null) road.World.Characters.Set(road.AccountId, characters(road.World.Characters).ToList());
            road.Road.ReachLoginForm();
            road.Road.LogIn();
            road.Road.ChooseChannel(1, 1);
            road.RunUntil(() => road.Road.CurrentScene == SceneIds.CharacterCreate
                || road.Road.CurrentScene == SceneIds.CharacterSelect && road.Select is { Characters.Count: > 0 }, what: "no character list");
            return road;
        }
        catch
        {
            road.DisposeAsync().AsTask().GetAwaiter().GetResult();
            throw;
        }
    }

    /// <summary>A playable character of the account, made the way the world makes them.</summary>
    public static SandboxCharacter Character(CharacterRoster roster, string name, byte baseClass, byte state = 0, int stateTime = 0)
    {
        var c = roster.New(baseClass, name);
        c.State = state;
        c.StateTime = stateTime;
        c.Level = 10 + baseClass;
        return c;
    }

    public void RunUntil(Func<bool> condition, double seconds = 30, string? what = null) => Road.RunUntil(condition, seconds, what);

    public GCX_CharacterSelect? Select => Road.Find<GCX_CharacterSelect>() is { IsAlive: true } s ? s : null;

    public GCX_CharacterCreate? Create => Road.Find<GCX_CharacterCreate>() is { IsAlive: true } c ? c : null;

    public List<UIPopUp> PopUps => Road.PopUps;

    /// <summary>Waits for one pop-up, ticks its box when it has one, answers it and returns its text.</summary>
    public string AnswerPopUp(bool accept = true)
    {
        RunUntil(() => PopUps.Count > 0, what: "no pop-up came");
        var popUp = Assert.Single(PopUps);
        if (accept && popUp.Checkbox is { } box && box.GameObject.ActiveInHierarchy) box.IsOn = true;
        return Road.AnswerPopUp(accept);
    }

    /// <summary>Waits for the error pop-up and returns its text, closing it.</summary>
    public string ErrorText() => AnswerPopUp();

    public static string Text(int id) => LoginText.Format(id);

    /// <summary>From the select scene into the create scene, with the scene data shown.</summary>
    public GCX_CharacterCreate OpenCreate()
    {
        Select!.View.CreateButton.Press();
        RunUntil(() => Create is { Classes.Count: > 0 } c && c.View.DataCanvas.ActiveSelf, what: "the create scene did not show its classes");
        return Create!;
    }

    public ValueTask DisposeAsync() => Road.DisposeAsync();
}

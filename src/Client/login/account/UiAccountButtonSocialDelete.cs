using System.Globalization;
using Client.Core;
using Client.UI;
using Engine;
using Engine.Platform;
using Engine.UI;

namespace Client.Login;

/// <summary>
/// Asks the account service to delete the account. Offered only in store review (the stores want
/// accounts made in an app to be deletable from it), and only while an account is logged in.
/// </summary>
internal sealed class UiAccountButtonSocialDelete : Component
{
    const string DeleteNotice = "Your account will be deleted within 48 hours. if you think you made a mistake you can cancel your deletion within this time period by contacting support at ";

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Func<string, Task>? SendHook;
    }

    static State S => ClientContext.Current.Get<State>();

    [RequiredReference] CanvasGroup _nestedCanvas = null!;
    [RequiredReference] Button _button = null!;

    public void Wire(CanvasGroup nestedCanvas, Button button)
    {
        _nestedCanvas = nestedCanvas;
        _button = button;
    }

    /// <summary>Sends the request (tests watch it); the account service's answer is not read.</summary>
    [OptionalHook("tests watch the request; without it the platform's HTTP service sends it")]
    internal static Func<string, Task>? SendHook { get => S.SendHook; set => S.SendHook = value; }

    protected override void OnCreated() => _button.OnClick.AddListener(OnClick);

    protected override void OnFixedUpdate()
    {
        bool offered = LoginData.AccountID != 0 && LoginData.IsAppleTest;
        _nestedCanvas.Interactable = offered;
        _nestedCanvas.BlocksRaycasts = offered;
        _nestedCanvas.Alpha = offered ? 1f : 0f;
    }

    public void OnClick()
    {
        if (LoginData.AccountID == 0 || !LoginData.IsAppleTest) return;
        UIPopUpManager.Show(new PopUpData(AccountTextId.DeleteTitle, DeleteNotice + Legal.SupportLink)
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            OnAccept = SendDelete,
        });
    }

    internal static string DeleteAddress()
    {
        var host = SceneLoader.TenantDatabase?.AccountServiceHost ?? "";
        return string.Format(CultureInfo.InvariantCulture, "{0}?m={1}&a={2}&b={3}", host.TrimEnd('/') + "/api/delete",
            Uri.EscapeDataString(FakeBrowser.Metadata), LoginData.AccountID.ToString(CultureInfo.InvariantCulture),
            Uri.EscapeDataString(LoginData.SocialMetadata));
    }

    static void SendDelete()
    {
        var address = DeleteAddress();
        var send = S.SendHook ?? (url => PlatformServices.IsSet ? PlatformServices.Current.Http.GetStringAsync(url) : Task.CompletedTask);
        _ = Observe(send(address));
    }

    static async Task Observe(Task request)
    {
        try
        {
            await request.ConfigureAwait(false);
        }
        catch (Exception e)
        {
            Logger.Write($"Account deletion request failed: {e.Message}");
        }
    }
}

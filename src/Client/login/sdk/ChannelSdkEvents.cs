using Client.Core;
using Engine;
using Engine.Platform;

namespace Client.Login;

/// <summary>
/// The listener of the publisher's login kit in the login scene: a kit login becomes the account
/// login of the scene's controller (user name as the account, user id as the password), and the kit's
/// own steps follow one another (privacy accepted, initialised, logged in; exit). On the desktop the
/// kit is not there: it answers "not available" and nothing follows.
/// </summary>
internal sealed class ChannelSdkEvents : Component, IPublisherSdkListener
{
    [RequiredReference] ObjectEventChannelSO _openSDKLoginEvent = null!;
    IPublisherLoginService _sdk = UnavailableServices.Instance;

    /// <summary>The kit of the run: the platform's, or the one that answers "not available".</summary>
    public static IPublisherLoginService Sdk => PlatformServices.IsSet ? PlatformServices.Current.PublisherLogin : UnavailableServices.Instance;

    public void Wire(ObjectEventChannelSO openSdkLogin, IPublisherLoginService? sdk = null)
    {
        _openSDKLoginEvent = openSdkLogin;
        _sdk = sdk ?? Sdk;
    }

    protected override void OnStart() => _sdk.SetListener(this);

    /// <summary>May be bound to a control; the login scene shows the prompt by itself at start.</summary>
    public void ShowPrivacy() => _sdk.ShowPrivacy();

    public void OnInitSuccess() => _sdk.Login();

    public void OnInitFailed(string message) => Logger.Write($"Publisher kit: initialisation failed ({message})");

    public void OnLoginSuccess(PublisherUser user) => _openSDKLoginEvent.RaiseEvent(new object[] { user.UserName, user.UserId });

    public void OnSwitchAccount(PublisherUser user)
    {
    }

    public void OnLoginFailed(string message) => Logger.Write($"Publisher kit: login failed ({message})");

    public void OnLogout()
    {
    }

    public void OnSuccess(string text)
    {
    }

    public void OnFailed(string text)
    {
    }

    public void OnPaySuccess(PublisherPayment payment)
    {
    }

    public void OnPayFailed(PublisherPayment payment)
    {
    }

    public void OnPayCancel(PublisherPayment payment)
    {
    }

    public void OnExitSuccess() => _sdk.ExitGame();

    public void OnPrivacyAccepted() => _sdk.InitSdk();

    public void OnPrivacyRefused()
    {
    }
}

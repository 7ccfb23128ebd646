using Client.Core;

namespace Sandbox.Login;

/// <summary>What the update check answers.</summary>
public enum UpdateAnswer
{
    /// <summary>The bundle list (result 0).</summary>
    Bundles,

    /// <summary>A new app version (result 1): the client shows it and quits.</summary>
    NewVersion,

    /// <summary>Result 2: the client keeps waiting.</summary>
    Wait,

    /// <summary>The bundle list cut short: the count of every bundle, the rows of half of them, nothing after.</summary>
    ShortList,

    /// <summary>A whole answer that lists no bundle.</summary>
    EmptyList,
}

/// <summary>How the stand-in's update check, login and channel list behave. Tests change it while
/// the host runs; a value is read when the request it concerns arrives.</summary>
public sealed class LoginScript
{
    volatile bool _promptInAppUpdate = true;
    volatile bool _answerLogins = true;
    volatile UpdateAnswer _updateAnswer;

    /// <summary>Greets every hello with the in-app-update prompt.</summary>
    public bool PromptInAppUpdate
    {
        get => _promptInAppUpdate;
        set => _promptInAppUpdate = value;
    }

    public UpdateAnswer UpdateAnswer
    {
        get => _updateAnswer;
        set => _updateAnswer = value;
    }

    public uint NewVersion { get; set; } = 2000;

    /// <summary>The bundle lines of the answer; the content's bundles unless a test replaces them.</summary>
    public IReadOnlyList<BundleData> Bundles { get; set; } = [];

    /// <summary>Where the bundles are fetched from (ends with "/").</summary>
    public string BundleBaseUrl { get; set; } = "";

    public bool IsAppleTest { get; set; }
    public bool UseReferrerId { get; set; } = true;
    public bool UseAccountRegisterCaptcha { get; set; }
    public bool DisableSocialLogin { get; set; }

    /// <summary>False leaves logins unanswered (a server that hangs).</summary>
    public bool AnswerLogins
    {
        get => _answerLogins;
        set => _answerLogins = value;
    }

    public IReadOnlyList<SandboxChannelGroup> Channels { get; set; } = [];
}

using Client.Core;
using Client.Data;

namespace Client.Social;

/// <summary>What the mail windows ask of the storages above them: which item ids are currencies, and an item's tooltip text.</summary>
internal static class MailHooks
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Func<ushort, bool>? IsCurrency;
        public Func<Item, string>? ToolTipText;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>Whether the id is in the server's currency list.</summary>
    public static Func<ushort, bool> IsCurrency { get => S.IsCurrency ?? throw Hooks.NotSet("MailHooks.IsCurrency"); set => S.IsCurrency = value; }

    /// <summary>The item's tooltip text with its name.</summary>
    public static Func<Item, string> ToolTipText { get => S.ToolTipText ?? throw Hooks.NotSet("MailHooks.ToolTipText"); set => S.ToolTipText = value; }
}

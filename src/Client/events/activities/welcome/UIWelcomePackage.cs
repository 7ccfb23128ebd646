/*
 * Turns a welcome packet into gift rows and a message pop-up whose acceptance opens the window.
 * HandlePackage builds the rows as soon as the packet arrives, so accepting only has to show what
 * is already there. The row objects under _content and their components in _entries belong
 * together: InitContent empties both, and each packet starts with it.
 */
using System.Collections.Generic;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>
/// The welcome package: the server's message in a pop-up and, once accepted, a small list of the
/// gifts the character was given, which closes by itself ten seconds after each opening.
/// </summary>
internal sealed class UIWelcomePackage : Component
{
    public const float CloseAfter = 10f;

    /// <summary>The most gifts the small list shows; the rest of a longer package is not read.</summary>
    public const int MaxGifts = 32;
    const int Title = 2828;

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] Transform _content = null!;
    [RequiredReference] UITemplate _template = null!;

    public void Wire(UIWindow window, Transform content, UITemplate template) => (_window, _content, _template) = (window, content, template);

    public UIWindow Window => _window;
    public IReadOnlyList<UIWelcomeObject> Gifts => _entries;
    readonly List<UIWelcomeObject> _entries = [];

    protected override void OnCreated()
    {
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        PacketReceiver.RegisterCallback(PacketCode.WELCOME_PACKAGE, HandlePackage);
    }

    protected override void OnDestroyed() => PacketReceiver.RemoveCallback(PacketCode.WELCOME_PACKAGE, HandlePackage);

    void HandlePackage(InPacket packet)
    {
        InitContent();
        int message = packet.GetInt32();
        // Taken before the loop, which reads the gifts out of the packet; afterwards IsEmpty could
        // no longer tell whether there had been some.
        bool hasGifts = !packet.IsEmpty;
        for (int i = 0; i < MaxGifts && !packet.IsEmpty; i++)
        {
            byte kind = packet.GetUInt8();
            ushort id = packet.GetUInt16();
            uint duration = packet.GetUInt32();
            // Only kind 0 carries an amount, so an item takes 1 + 2 + 4 + 2 = 9 bytes and another
            // gift 7. Reading an amount for a buff would shift each gift after it.
            ushort amount = kind == 0 ? packet.GetUInt16() : (ushort)0;
            // The gift's fields are already read here, so skipping a row that could not be made
            // leaves the packet at the next gift.
            if (_template.Instantiate(_content)?.GetComponent<UIWelcomeObject>() is not { } entry)
                continue;
            entry.Set(kind, id, duration, amount);
            _entries.Add(entry);
        }
        // Without a message there is no pop-up, and so nothing here that opens the window, though
        // the rows have been rebuilt.
        if (message <= 0)
            return;
        UIPopUpManager.Show(new PopUpData(Title, TextManager.GetText(message))
        {
            TypePopUp = PopUpData.PopUpType.SIMPLE,
            DestroyOnSceneChange = true,
            OnAccept = () =>
            {
                if (hasGifts)
                    _window.Show();
            },
        });
    }

    public void InitContent()
    {
        // The children are copied to a list first, so that destroying them cannot disturb the
        // collection being walked.
        foreach (var child in _content.Children.ToList())
            Destroy(child.GameObject);
        _entries.Clear();
    }

    void HandleWindowState(bool open)
    {
        if (open)
            StartRoutine(TimedClose());
    }

    IEnumerator<Wait> TimedClose()
    {
        yield return Wait.Seconds(CloseAfter);
        _window.Hide();
    }
}

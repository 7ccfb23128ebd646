/*
 * Drives the class, name and transfer windows without a server and checks the packets they send. A
 * channel event opens a window, its confirm click raises a pop-up, and only that pop-up's OnAccept
 * may send the request. A fed answer then settles the name or transfer window. Pop-ups and sent
 * packets pile up in the fixture during a test, so Assert.Single counts everything since its
 * start, and later pop-ups are read from the end of the list.
 */
using Client.Core;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;

namespace Client.Tests.Units.Services;

public sealed class CharacterServicesTests : IDisposable
{
    /// <summary>
    /// Class 4 is the last of the fixture's list of 1, 2 and 4, so one step forward already wraps.
    /// </summary>
    readonly ServicesFixture _f = new(ownBaseClass: 4);

    public void Dispose() => _f.Dispose();

    UIWindow WindowOf(Component c) => c.GameObject.GetComponent<UIWindow>()!;

    [Fact]
    public void The_class_window_opens_on_the_own_class_dimmed_wraps_through_the_list_and_sends_the_choice_with_the_ticket_slot()
    {
        var window = _f.Find<UIChangeClass>();
        _f.Kit.Channel(CharacterServiceChannels.ChangeClassWindowOpen).RaiseEvent(17);
        Assert.True(WindowOf(window).IsOpen);
        // The event's number is kept as the slot for the later packet, and confirming is off while
        // the own class is selected.
        Assert.Equal((4, false, 17), (window.SelectedBaseClass, window.IsConfirmEnabled, window.SlotId));
        // The preview figure stands far outside every map, seen by its own camera only while the window shows.
        Assert.True(window.PreviewCamera!.ActiveSelf);
        Assert.Equal(UIChangeClass.PlayerPosition, window.Player!.Transform.Position);

        // Forward from 4 wraps to 1, and the figure's class becomes 1 << 4 = 16, as the base class
        // sits above the low four bits.
        window.HandleClickChangeClass(true);
        Assert.Equal((1, true), (window.SelectedBaseClass, window.IsConfirmEnabled));
        Assert.Equal(1 << 4, window.Player.Class);
        // Two steps back from 1 wrap to 4 and then reach 2.
        window.HandleClickChangeClass(false);
        window.HandleClickChangeClass(false);
        Assert.Equal(2, window.SelectedBaseClass);

        window.HandleClickOk();
        var question = Assert.Single(_f.PopUps);
        Assert.Equal(PopUpData.PopUpType.FULL, question.TypePopUp);
        question.OnAccept!();
        var sent = Assert.Single(_f.Sent(PacketCode.CHANGE_CLASS));
        // Read in the order written: the chosen class first, then the ticket's slot.
        Assert.Equal((2, 17), (sent.GetUInt8(), sent.GetUInt8()));
        Assert.False(WindowOf(window).IsOpen);
        Assert.False(window.PreviewCamera.ActiveSelf);
    }

    [Fact]
    public void Confirming_the_own_class_sends_nothing()
    {
        var window = _f.Find<UIChangeClass>();
        _f.Kit.Channel(CharacterServiceChannels.ChangeClassWindowOpen).RaiseEvent(3);
        // Calling the handler directly passes by the dimmed button. The question still comes up,
        // so it is the accept step that must refuse to send, and it leaves the window open.
        window.HandleClickOk();
        _f.PopUps[0].OnAccept!();
        Assert.Empty(_f.Sent(PacketCode.CHANGE_CLASS));
        Assert.True(WindowOf(window).IsOpen);
    }

    /// <summary>
    /// The fixture allows 4 to 10 letters. The empty name and the three-letter one share refusal
    /// 85, two different names give 1244, and 0 marks the names that pass, one at each end of the
    /// range.
    /// </summary>
    [Theory]
    [InlineData("", "", 85)]
    [InlineData("Abc", "Abc", 85)]
    [InlineData("Aldric", "Aldrik", 1244)]
    [InlineData("Abcd", "Abcd", 0)]
    [InlineData("Abcdefghij", "Abcdefghij", 0)]
    public void A_name_is_checked_for_emptiness_length_and_equality_before_it_is_confirmed(string name, string again, int refusal)
    {
        var window = _f.Find<UIChangeName>();
        _f.Kit.Channel(CharacterServiceChannels.ChangeNameDisplay).RaiseEvent();
        Assert.True(WindowOf(window).IsOpen);
        window.NameInput.Text = name;
        window.NameConfirmInput.Text = again;
        window.ButtonExtension.OnClick();
        var popUp = Assert.Single(_f.PopUps);
        if (refusal != 0)
        {
            Assert.Equal((91, refusal), (popUp.Title.TextId, popUp.Content.TextId));
            Assert.True(window.ButtonExtension.Button!.Interactable);
            return;
        }
        Assert.Equal((PopUpData.PopUpType.FULL, 1433), (popUp.TypePopUp, popUp.Content.TextId));
        // The button locks as soon as the question is up and stays so until the server's answer.
        Assert.False(window.ButtonExtension.Button!.Interactable);
        popUp.OnAccept!();
        Assert.Equal(name, Assert.Single(_f.Sent(PacketCode.CHANGE_NAME)).GetString());

        // The server takes it: the window closes and the button is free again.
        ServicesFixture.Feed(OutPacket.Create(PacketCode.CHANGE_NAME).AddUInt8(0).AddString(name));
        Assert.False(WindowOf(window).IsOpen);
        Assert.True(window.ButtonExtension.Button!.Interactable);
    }

    [Fact]
    public void A_name_is_filtered_as_typed_and_a_confirmation_after_closing_sends_nothing()
    {
        var window = _f.Find<UIChangeName>();
        _f.Kit.Channel(CharacterServiceChannels.ChangeNameDisplay).RaiseEvent();
        window.NameInput.Text = "Al dric!";
        // Text set from code goes through the same filter as typing, so the field must already
        // hold the filtered name.
        Assert.Equal(NameGenerator.ValidateName("Al dric!", 10), window.NameInput.Text);
        window.NameInput.Text = window.NameConfirmInput.Text = "Aldric";
        window.ButtonExtension.OnClick();
        WindowOf(window).Hide();
        // The pop-up outlives the window, so its accept can still run after closing. It must send
        // nothing and still free the button, or the next opening would find it locked.
        _f.PopUps[0].OnAccept!();
        Assert.Empty(_f.Sent(PacketCode.CHANGE_NAME));
        Assert.True(window.ButtonExtension.Button!.Interactable);
    }

    [Fact]
    public void A_transfer_waits_for_its_answer_a_refusal_allows_another_and_a_done_transfer_is_the_last()
    {
        var window = _f.Find<UICharacterTransfer>();
        var display = _f.Kit.Channel(CharacterServiceChannels.CharacterTransferDisplay);
        display.RaiseEvent();
        // No own unit in a safe zone: the player is told where transfers are possible.
        Assert.Equal(1513, Assert.Single(_f.PopUps).Content.TextId);

        // This is 2 to the power of 32, one more than an unsigned 32-bit account number can hold.
        // No question is raised, so the earlier notice stays the only pop-up.
        window.Account.Text = "4294967296";
        window.OnClickTransfer();
        Assert.Single(_f.PopUps);

        window.Account.Text = "12";
        window.OnClickTransfer();
        var question = _f.PopUps[^1];
        Assert.Equal((1533, 98, 99), (question.Content.TextId, question.Accept.TextId, question.Cancel.TextId));
        question.OnAccept!();
        Assert.Equal(UICharacterTransfer.Waiting, window.Status);
        Assert.Equal(12u, Assert.Single(_f.Sent(PacketCode.CHARACTER_TRANSFER)).GetUInt32());

        // Neither opening the window again nor another click may get round the waiting state: the
        // count of sent requests stays at one.
        display.RaiseEvent();
        window.OnClickTransfer();
        Assert.Single(_f.Sent(PacketCode.CHARACTER_TRANSFER));

        // Any second try depends on this step: the refusal puts the status back to Idle and is
        // shown as text 1584.
        ServicesFixture.Feed(OutPacket.Create(PacketCode.CHARACTER_TRANSFER).AddUInt8(3));
        Assert.Equal((UICharacterTransfer.Idle, 1584), (window.Status, _f.PopUps[^1].Content.TextId));

        window.OnClickTransfer();
        _f.PopUps[^1].OnAccept!();
        ServicesFixture.Feed(OutPacket.Create(PacketCode.CHARACTER_TRANSFER).AddUInt8(0));
        Assert.Equal(UICharacterTransfer.Done, window.Status);
        // A finished transfer answers a click with silence, so the pop-up count is compared before
        // and after.
        int asked = _f.PopUps.Count;
        window.OnClickTransfer();
        Assert.Equal(asked, _f.PopUps.Count);
    }
}

/*
 * Drives the guild creation window on a bare UI canvas: server packets go in through the packet
 * receiver, clicks and mouse state through the kit, and the results are read from the window, the
 * pop-up channel and the packets sent. The constructor builds the window and starts recording
 * pop-ups, and each test then calls Open, whose packet shows the window and sets the name limits.
 * Input only takes effect when the kit steps, so the order of input and steps is part of what the
 * drag test checks.
 */
using System.Numerics;
using Client.Core;
using Client.Net;
using Client.Social;
using Client.Tests.Net;
using Client.Tests.UI;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.Social.Guild;

public sealed class GuildCreateTests : IDisposable
{
    readonly KitFixture _kit = new();
    readonly List<PopUpData> _popUps = [];
    readonly UIGuildCreate _window;

    public GuildCreateTests()
    {
        _window = UIGuildCreateBuilder.Build(_kit.Canvas, _kit.Context);
        // Pop-ups are only recorded here, so nothing is confirmed until a test invokes OnAccept
        // itself.
        _kit.Channel(UIChannels.PopUp).OnEventRaised += _popUps.Add;
        _kit.Step();
    }

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Packets are built in the outgoing form, so each is read back into the incoming form that the
    /// receiver takes.
    /// </summary>
    static void Feed(OutPacket packet) => PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(packet));

    /// <summary>
    /// The body order is fixed: the result byte, then the minimum, then the maximum.
    /// </summary>
    void Open(int min = 3, int max = 8)
    {
        Feed(OutPacket.Create(PacketCode.GUILD_CREATE).AddUInt8(UIGuildCreate.ResultShowWindow).AddInt32(min).AddInt32(max));
        _kit.Step();
    }

    RectTransform Cell(int i) => _window.Cells[i].GameObject.GetComponent<RectTransform>()!;

    void PickColour(int swatch) => _kit.Click(_window.Swatches[swatch].GameObject.GetComponent<RectTransform>()!);

    [Fact]
    public void The_server_opens_it_with_the_name_limits_and_cell_i_sits_where_emblem_pixel_i_is_drawn()
    {
        Assert.False(_window.Window.IsOpen);
        Open(min: 4, max: 12);
        Assert.True(_window.Window.IsOpen);
        // The maximum reaches both the manager and the input field, while the minimum is held by
        // the manager and has to be enforced by IsValid.
        Assert.Equal((4, 12, 12), (GuildManager.NameLenghtMin, GuildManager.NameLenghtMax, _window.NameInput.CharacterLimit));

        Assert.Equal(64, _window.Cells.Count);
        Assert.Equal(16, _window.Swatches.Count);
        var first = _kit.CentreOf(Cell(0));
        // Screen y grows downwards: cell 8 is one row above cell 0, cell 63 the top right.
        Assert.True(_kit.CentreOf(Cell(1)).X > first.X);
        Assert.True(_kit.CentreOf(Cell(8)).Y < first.Y);
        // 63 is 7 * 8 + 7, so column 7 of row 7 counted from the bottom.
        var last = _kit.CentreOf(Cell(63));
        Assert.True(last.X > first.X && last.Y < first.Y);
    }

    [Fact]
    public void Dragging_with_the_left_button_paints_every_cell_passed_and_the_right_button_empties_them()
    {
        Open();
        PickColour(4);
        Assert.Equal(4, _window.SelectedColor);

        var input = _kit.Input;
        // The pointer rests on cell 0 for a step before the button goes down, so the press itself
        // paints that cell.
        input.SetMousePosition(_kit.CentreOf(Cell(0)));
        _kit.Step();
        input.SetMouseButton(MouseButton.Left, true);
        _kit.Step();
        // Each cell gets its own step while the button is held. Cell 4 is never entered and must
        // stay 0.
        foreach (int i in new[] { 1, 2, 3 })
        {
            input.SetMousePosition(_kit.CentreOf(Cell(i)));
            _kit.Step();
        }
        input.SetMouseButton(MouseButton.Left, false);
        _kit.Step();
        Assert.Equal([4, 4, 4, 4, 0], Enumerable.Range(0, 5).Select(i => _window.Cells[i].ColorId));

        input.SetMousePosition(_kit.CentreOf(Cell(2)));
        _kit.Step();
        // The press empties cell 2 under the pointer and the move empties cell 3; cells 0 and 1
        // keep their colour.
        input.SetMouseButton(MouseButton.Right, true);
        _kit.Step();
        input.SetMousePosition(_kit.CentreOf(Cell(3)));
        _kit.Step();
        input.SetMouseButton(MouseButton.Right, false);
        _kit.Step();
        Assert.Equal([4, 4, 0, 0], Enumerable.Range(0, 4).Select(i => _window.Cells[i].ColorId));

        // Swatch 0 is the empty cell: painting with it clears.
        PickColour(0);
        _kit.Click(Cell(1));
        Assert.Equal(0, _window.Cells[1].ColorId);
        Assert.False(_window.Cells[1]._image!.Enabled);
    }

    [Fact]
    public void Creation_checks_the_name_then_the_emblem_and_sends_the_cells_in_order_after_the_confirmation()
    {
        Open(min: 3, max: 8);
        PickColour(12);
        _kit.Click(Cell(0));
        _kit.Click(Cell(63));
        // Opening limited the field to 8 characters. Lifting that limit lets the nine-letter name
        // reach IsValid uncut.
        _window.NameInput.CharacterLimit = 0;
        // The lengths are 0, 2, 8 and 9 against limits 3 to 8, so the maximum itself is still
        // accepted.
        foreach (var (name, refused) in new[] { ("", true), ("Ow", true), ("Eightchr", false), ("Ninechars", true) })
        {
            _popUps.Clear();
            _window.NameInput.Text = name;
            // IsValid raises the refusal pop-up itself, which is why the list is cleared before
            // each name.
            Assert.Equal(!refused, _window.IsValid());
            if (refused)
                Assert.Equal(681, Assert.Single(_popUps).Content.TextId);
        }

        _popUps.Clear();
        _window.NameInput.Text = "Owls";
        _window.HandleClickCreate();
        var confirm = Assert.Single(_popUps);
        Assert.Equal((PopUpData.PopUpType.FULL, 675, 683, 684, 685),
            (confirm.TypePopUp, confirm.Title.TextId, confirm.Content.TextId, confirm.Accept.TextId, confirm.Cancel.TextId));
        // Clicking create only asks for confirmation; the request leaves when the pop-up is
        // accepted.
        Assert.DoesNotContain(_kit.Sent.Packets, p => p.Code == PacketCode.GUILD_CREATE);

        confirm.OnAccept!();
        var sent = PacketSinkRecorder.Read(Assert.Single(_kit.Sent.Packets, p => p.Code == PacketCode.GUILD_CREATE));
        Assert.Equal((UIGuildCreate.CreateRequest, "Owls"), (sent.GetUInt8(), sent.GetString()));
        // The 64 cells come last, and IsEmpty proves that nothing follows them.
        var cells = sent.GetArray(64);
        Assert.True(sent.IsEmpty);
        Assert.Equal((12, 12, 0), (cells[0], cells[63], cells[1]));
    }

    /// <summary>
    /// A text of -1 stands for no pop-up. Results 1 and 5 show a text and keep the window open, 6
    /// keeps it open silently, and 0 closes it.
    /// </summary>
    [Theory]
    [InlineData(1, 686, true)]
    [InlineData(5, 690, true)]
    [InlineData(6, -1, true)]
    [InlineData(0, -1, false)]
    public void A_result_names_what_to_correct_and_success_closes_the_window_and_the_NPC(byte result, int text, bool open)
    {
        Open();
        Feed(OutPacket.Create(PacketCode.GUILD_CREATE).AddUInt8(result));
        _kit.Step(5);
        Assert.Equal(open, _window.Window.IsOpen);
        if (text < 0)
            Assert.Empty(_popUps);
        else
            Assert.Equal(text, Assert.Single(_popUps).Content.TextId);
        Assert.Equal(open ? 0 : 1, _kit.Sent.Packets.Count(p => p.Code == PacketCode.CLOSE_INTERFACE));
    }

    [Fact]
    public void Cells_painted_before_are_empty_when_the_window_opens_again_so_creation_refuses_until_painted()
    {
        Open();
        PickColour(6);
        _kit.Click(Cell(10));
        _window.Window.Hide();
        _kit.Step(5);
        Open();
        Assert.Equal(0, _window.Cells[10].ColorId);
        // The chosen colour survives closing, unlike the cells.
        Assert.Equal(6, _window.SelectedColor);
        _window.NameInput.Text = "Owls";
        _window.HandleClickCreate();
        // "Owls" has 4 letters and passes the 3 to 8 check, so this refusal can only concern the
        // emblem.
        Assert.Equal(682, Assert.Single(_popUps).Content.TextId);
    }
}

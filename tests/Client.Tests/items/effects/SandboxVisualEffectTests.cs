/*
 * Runs a sample server with connected players and checks its cosmetic effects from both ends: the
 * packets each session was sent, and the state the world holds. Requests go through Ask, which
 * sends one and runs the fixture until a new answer arrives; Buy and Wear decode that answer.
 * Wearing an effect also sends a viewport packet to the wearer and to those who see them, and Worn
 * decodes it. An effect must be bought before it can be switched on, so the order of calls in a
 * test matters.
 */
using Client.Net;
using Client.Tests.SimWorld;
using Sandbox.Items;
using Sandbox.World.Effects;
using Sandbox.World.Sim;
using static Sandbox.World.Effects.VisualEffectCatalogue;

namespace Client.Tests.Items.Effects;

/// <summary>The sample server's cosmetic effects: the catalogue on entry, purchases and switches with their answers, and who is told what is worn.</summary>
public sealed class SandboxVisualEffectTests : IAsyncLifetime
{
    /// <summary>
    /// Filled in InitializeAsync, which xUnit awaits before each test; the constructor cannot await
    /// the server's start.
    /// </summary>
    SimWorldFixture _f = null!;
    SimWorldFixture.Player _p = null!;

    public async Task InitializeAsync()
    {
        _f = await SimWorldFixture.StartAsync();
        _p = (await _f.ConnectAsync(1)).Enter(TownPeople.SquareX, TownPeople.SquareZ);
    }

    public async Task DisposeAsync() => await _f.DisposeAsync();

    /// <summary>
    /// Earlier answers of the same code stay in the session's record, so they are counted before
    /// sending and the wait is for one more. Otherwise a second purchase would read the first one's
    /// answer.
    /// </summary>
    static InPacket Ask(SimWorldFixture f, SimWorldFixture.Player p, OutPacket request, ushort answer)
    {
        int before = p.Session.SentOf(answer).Count();
        p.Send(request);
        f.RunUntil(() => p.Session.SentOf(answer).Count() > before, $"no answer {answer}");
        return p.Session.SentOf(answer).Last().Reader();
    }

    /// <summary>
    /// The answer repeats the type and id before the result byte; checking them ensures the result
    /// belongs to this request.
    /// </summary>
    byte Buy(byte type, ushort id)
    {
        var answer = Ask(_f, _p, OutPacket.Create(PacketCode.VISUAL_EFFECT_PURCHASE).AddUInt8(type).AddUInt16(id), PacketCode.VISUAL_EFFECT_PURCHASE);
        Assert.Equal((type, id), (answer.GetUInt8(), answer.GetUInt16()));
        return answer.GetUInt8();
    }

    /// <summary>
    /// One switch can change several effects, so the answer is a run of records of 1 + 2 + 1 = 4
    /// bytes, read while a whole one is left.
    /// </summary>
    List<(byte, ushort, bool)> Wear(byte type, ushort id, bool on)
    {
        var answer = Ask(_f, _p, OutPacket.Create(PacketCode.VISUAL_EFFECT_STATUS).AddUInt8(type).AddUInt16(id).AddBool(on), PacketCode.VISUAL_EFFECT_STATUS);
        var pairs = new List<(byte, ushort, bool)>();
        while (answer.Length - answer.ReadOffset >= 4)
            pairs.Add((answer.GetUInt8(), answer.GetUInt16(), answer.GetBool()));
        return pairs;
    }

    /// <summary>
    /// A viewport packet lists what is worn in records of 1 + 2 = 3 bytes. Nothing worn gives an
    /// empty list.
    /// </summary>
    static List<(byte, ushort)> Worn(InPacket wearing)
    {
        var list = new List<(byte, ushort)>();
        while (wearing.Length - wearing.ReadOffset >= 3)
            list.Add((wearing.GetUInt8(), wearing.GetUInt16()));
        return list;
    }

    /// <summary>
    /// Reads the balance held on the server's side, not the amount the client was told.
    /// </summary>
    long Rubies => _f.World.Items.Of(_p.Character).Currencies.Single(c => c.Id == Currency).Amount;

    [Fact]
    public void The_catalogue_comes_on_entry_and_purchases_are_refused_for_want_of_money_twice_or_for_nothing_on_sale()
    {
        var catalogue = _p.Session.SentOf(PacketCode.VISUAL_EFFECT_LIST).Single().Reader();
        // An entry is type 1, id 2, price 4 and state 1, which makes 8 bytes.
        Assert.Equal(All.Count * 8, catalogue.Length);
        Assert.Equal((All[0].Type, All[0].Id, All[0].Price, (byte)0), (catalogue.GetUInt8(), catalogue.GetUInt16(), catalogue.GetInt32(), catalogue.GetUInt8()));
        Assert.Equal(StartingAmount, Rubies);

        var sunfire = Find(Body, 3)!;
        // Guards the next step: were this effect affordable, the refusal for want of money could
        // not be tested.
        Assert.True(sunfire.Price > StartingAmount);
        Assert.Equal(VisualEffectShop.NotEnoughMoney, Buy(Body, 3));
        Assert.Equal(VisualEffectShop.NotForSale, Buy(Body, 77));
        Assert.Equal(VisualEffectShop.NotForSale, Buy(9, 1));
        // None of the three refusals may have taken money.
        Assert.Equal(StartingAmount, Rubies);

        Assert.Equal(VisualEffectShop.Bought, Buy(Body, 1));
        Assert.Equal(StartingAmount - Find(Body, 1)!.Price, Rubies);
        var money = _p.Session.SentOf(PacketCode.CURRENCY_UPDATE).Last().Reader();
        Assert.Equal((Currency, Rubies), (money.GetUInt16(), money.GetInt64()));
        Assert.Equal(VisualEffectShop.AlreadyOwned, Buy(Body, 1));
        Assert.Equal(VisualEffectShop.Owned, _f.World.VisualEffects.StateOf(_p.Character, Body, 1));
    }

    [Fact]
    public async Task One_effect_per_kind_is_worn_the_wearer_and_its_viewers_are_told_and_a_newcomer_hears_it_on_sight()
    {
        var viewer = (await _f.ConnectAsync(2)).Enter(TownPeople.SquareX + 2, TownPeople.SquareZ);
        // The viewer must see the wearer before the switch; otherwise the news could come from
        // first sight instead.
        _f.RunUntil(() => _f.World.Viewport.Sees(viewer.Session, _p.Index), "the viewer never saw the wearer");
        Buy(Body, 1);
        Buy(Body, 2);

        Assert.Equal([(Body, (ushort)1, true)], Wear(Body, 1, true));
        _f.RunUntil(() => viewer.About(PacketCode.VISUAL_EFFECT_VIEWPORT, _p.Index).Count > 0, "the viewer was not told");
        Assert.Equal([(Body, (ushort)1)], Worn(viewer.About(PacketCode.VISUAL_EFFECT_VIEWPORT, _p.Index)[^1]));
        Assert.Equal([(Body, (ushort)1)], Worn(_p.About(PacketCode.VISUAL_EFFECT_VIEWPORT, _p.Index)[^1]));

        // Wearing the other body effect takes the first off in the same answer.
        Assert.Equal([(Body, (ushort)1, false), (Body, (ushort)2, true)], Wear(Body, 2, true));
        // Waits for the content, not for a packet: the one about the first effect is already
        // recorded, so a count above zero would prove nothing.
        _f.RunUntil(() => Worn(viewer.About(PacketCode.VISUAL_EFFECT_VIEWPORT, _p.Index)[^1]).SequenceEqual([(Body, (ushort)2)]), "the switch was not shown");

        // Wings effects need wings worn: the answer keeps it off. An effect not owned gets no answer at all.
        Buy(Wings, 1);
        // The effect is bought, yet the record comes back with false, and the state stays Owned.
        Assert.Equal([(Wings, (ushort)1, false)], Wear(Wings, 1, true));
        Assert.Equal(VisualEffectShop.Owned, _f.World.VisualEffects.StateOf(_p.Character, Wings, 1));
        // Silence cannot be waited for, so the count is kept and compared after a later request
        // has been answered.
        int answers = _p.Session.SentOf(PacketCode.VISUAL_EFFECT_STATUS).Count();
        _p.Send(OutPacket.Create(PacketCode.VISUAL_EFFECT_STATUS).AddUInt8(Weapons).AddUInt16(1).AddBool(true));
        // Requests are applied in order: once the purchase behind it is answered, the switch was handled.
        Assert.Equal(VisualEffectShop.NotEnoughMoney, Buy(Weapons, 2));
        Assert.Equal(answers, _p.Session.SentOf(PacketCode.VISUAL_EFFECT_STATUS).Count());

        var newcomer = (await _f.ConnectAsync(3)).Enter(TownPeople.SquareX - 2, TownPeople.SquareZ);
        _f.RunUntil(() => newcomer.About(PacketCode.VISUAL_EFFECT_VIEWPORT, _p.Index).Count > 0, "the newcomer was not told");
        // Only the effect in use is listed; the other body effect and the wings effect are owned
        // but not worn.
        Assert.Equal([(Body, (ushort)2)], Worn(newcomer.About(PacketCode.VISUAL_EFFECT_VIEWPORT, _p.Index)[^1]));

        Assert.Equal([(Body, (ushort)2, false)], Wear(Body, 2, false));
        // The viewers hear of it through a packet with an empty list.
        _f.RunUntil(() => Worn(viewer.About(PacketCode.VISUAL_EFFECT_VIEWPORT, _p.Index)[^1]).Count == 0, "taking it off was not shown");
    }
}

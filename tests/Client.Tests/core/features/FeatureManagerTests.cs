/*
 * Drives FeatureManager and RateAppManager by feeding packets to PacketReceiver, as if the server
 * had sent them. Switches sends the list of disabled features and Tag builds an element with an
 * object tied to one feature; the tests then check which of the two survive. Destruction shows
 * only after a host step, so each IsAlive check follows one.
 */
using Client.Core;
using Client.Net;
using Engine;
using Engine.Platform;

namespace Client.Tests.Core.Features;

public sealed class FeatureManagerTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Create();

    public void Dispose()
    {
        _host.Dispose();
    }

    /// <summary>
    /// Each id is written as a 32-bit integer and the body is wrapped again as an incoming packet.
    /// Calling it without ids sends an empty body, which clears the disabled set.
    /// </summary>
    static void Switches(params int[] ids)
    {
        var packet = OutPacket.Create(PacketCode.FEATURE_MANAGER);
        foreach (var id in ids) packet.AddInt32(id);
        PacketReceiver.ReceivePacket(new InPacket(PacketCode.FEATURE_MANAGER, packet.Body.ToArray()));
    }

    (GameObject Element, GameObject Tagged) Tag(FeatureId feature, bool selfDestroy = true)
    {
        var tagged = _host.CreateObject("Tagged " + feature);
        var element = _host.CreateObject("Element " + feature);
        element.AddComponent<FeatureElement>(e =>
        {
            e._feature = feature;
            e._selfDestroy = selfDestroy;
            // The element refers to a component on the other object, yet it is the whole object
            // that is expected to go when the feature is off.
            e._objects = [tagged.AddComponent<Camera>()];
        });
        return (element, tagged);
    }

    [Fact]
    public void Switched_off_features_lose_their_elements_for_good()
    {
        var achievements = Tag(FeatureId.Achievements);
        var board = Tag(FeatureId.Leaderboard, selfDestroy: false);
        var trade = Tag(FeatureId.Trade);

        // Ids 2 and 20 are Achievements and Leaderboard. Trade, which is 19, is not listed and
        // keeps its object.
        Switches(2, 20);
        _host.Step();
        Assert.True(FeatureManager.IsFeatureDisabled(FeatureId.Achievements));
        Assert.False(FeatureManager.IsFeatureDisabled(1));
        Assert.False(achievements.Element.IsAlive);
        Assert.False(achievements.Tagged.IsAlive);
        // With selfDestroy false the element outlives the object it removes.
        Assert.True(board.Element.IsAlive);
        Assert.False(board.Tagged.IsAlive);
        Assert.True(trade.Tagged.IsAlive);

        // A packet replaces the whole set and is not added to it: 2 is missing here, so
        // Achievements counts as enabled again.
        Switches(20);
        Assert.False(FeatureManager.IsFeatureDisabled(FeatureId.Achievements));
        Assert.Equal([20], FeatureManager.DisabledFeatures);

        Switches();
        Assert.Empty(FeatureManager.DisabledFeatures);
    }

    [Fact]
    public void An_element_made_while_its_feature_is_off_removes_its_objects_at_once()
    {
        Switches(19);
        var trade = Tag(FeatureId.Trade);
        _host.Step();
        Assert.False(trade.Element.IsAlive);
        Assert.False(trade.Tagged.IsAlive);
    }

    [Fact]
    public void A_trailing_fragment_of_an_id_switches_nothing_off()
    {
        // The first four bytes are 9 in little-endian order. The two left over are too few for
        // another id and must not be read as feature 0.
        PacketReceiver.ReceivePacket(new InPacket(PacketCode.FEATURE_MANAGER, [9, 0, 0, 0, 0, 0]));
        Assert.Equal([9], FeatureManager.DisabledFeatures);
    }

    /// <summary>
    /// Stands in for the store: it counts the requests and returns the given answer at once, so no
    /// test waits for a real service.
    /// </summary>
    sealed class RecordingReview(ServiceResult answer) : IReviewService
    {
        public int Requests;
        public bool IsAvailable => answer.IsSuccess;

        public Task<ServiceResult> RequestReviewAsync(CancellationToken cancellation = default)
        {
            Requests++;
            return Task.FromResult(answer);
        }
    }

    [Fact]
    public void Review_requests_from_the_server_or_the_channel_each_ask_the_store_and_a_missing_store_is_logged()
    {
        using var log = new LogLines();
        var channel = _host.Channel(ServiceChannels.RateApp);
        var review = new RecordingReview(ServiceResult.NotAvailable);
        var manager = _host.CreateObject("RateApp").AddComponent<RateAppManager>(r =>
        {
            r._rateAppEventChannelSo = channel;
            r._reviewManager = review;
        });

        // One request comes by packet and one by channel, so two requests and two log lines are
        // expected.
        PacketReceiver.ReceivePacket(new InPacket(PacketCode.APP_RATE, []));
        channel.RaiseEvent();
        _host.Step();

        Assert.Equal(2, review.Requests);
        Assert.Equal(2, log.Lines.Count(l => l.Contains("Err 1. NotAvailable")));

        // Once the manager is destroyed the channel must no longer reach it, so the count stays at
        // 2.
        EngineObject.Destroy(manager.GameObject);
        _host.Step();
        channel.RaiseEvent();
        Assert.Equal(2, review.Requests);
    }
}

/*
 * Starts the client by the executable's own route and checks what that route brings in: the device
 * description, the frame rate of the settings file and the links of the command line. Each test
 * drives a LoginRoad to the state it needs, then reads what the Sandbox's servers received or what
 * the client kept. Whatever the client must find when it starts goes in through beforeStart, which
 * LoginRoad calls before it creates the client.
 */
using System.Text.Json;
using Client.Core;
using Client.Login;
using Client.Net;
using Engine.Platform;

namespace Client.Tests.Login;

/// <summary>The client started as the executable starts it, against the Sandbox.</summary>
public sealed class ExecutableStartTests
{
    [Fact]
    public async Task The_device_is_described_with_a_kept_identifier_and_its_model_in_the_record_and_the_hello()
    {
        await using var road = LoginRoad.Start(asExecutable: true);
        road.ReachLoginForm();

        var hello = road.Sandbox.Host.Connect.Hellos[^1];
        var id = PlatformServices.Current.Device.DeviceId;
        Assert.Matches("^[0-9a-f]{32}$", hello.DeviceUniqueIdentifier);
        Assert.Equal(id, hello.DeviceUniqueIdentifier);
        Assert.NotEmpty(hello.DeviceModel);
        using var record = JsonDocument.Parse(road.Sandbox.Host.Account.Requests.Last().MetadataJson!);
        Assert.Equal(id, record.RootElement.GetProperty("UUID").GetString());
        Assert.NotEmpty(record.RootElement.GetProperty("DeviceModel").GetString()!);

        // A second start on the same files keeps the identifier.
        road.RestartClient();
        // The form has to be reached again so that the second run has sent its own hello; until
        // then the last entry would still be the first run's and the comparison would prove
        // nothing.
        road.ReachLoginForm();
        Assert.Equal(id, road.Sandbox.Host.Connect.Hellos[^1].DeviceUniqueIdentifier);
    }

    [Fact]
    public async Task The_frame_rate_of_the_settings_file_is_what_the_game_runs_at_after_start_up()
    {
        await using var road = LoginRoad.Start(asExecutable: true, beforeStart: r =>
        {
            // LoginRoad creates only the parent folder, so the data folder must be made before the
            // file can be written.
            Directory.CreateDirectory(r.DataFolder);
            File.WriteAllText(Path.Combine(r.DataFolder, IniWorker.FileName), "[Game]\nWindowMode = 1\nFps = 60\n");
        });
        road.ReachLoginForm();

        Assert.Equal(60, road.Host.App.TargetFrameRate);
    }

    [Fact]
    public async Task A_link_on_the_command_line_is_reported_to_the_connect_server_and_its_answer_kept()
    {
        var link = TenantMasterDatabase.LoadBuiltin().CurrentDatabase!.Scheme + "://promo?coupon=SPRING";
        // The plain switch beside the link checks that other arguments aren't reported:
        // Assert.Single below allows one packet only.
        await using var road = LoginRoad.Start(asExecutable: true, beforeStart: r => r.CommandLine = ["--silent", link]);
        road.RunUntil(() => LoginData.MetricResult is not null, 60, "the link's answer did not come");

        var sent = Assert.Single(road.Sandbox.Host.Connect.ReceivedOf(PacketCodeCSS.DEEPLINK_METRICS_LOGIN));
        Assert.Equal(link, sent.Reader().GetString());
        Assert.Equal((true, true, "SPRING"), (LoginData.MetricResult!.status, LoginData.MetricResult.open_shop, LoginData.MetricResult.coupon));
        road.ReachLoginForm();
    }
}

using Client.Net;

namespace Client.Events.Activities;

internal sealed partial class WheelFortune
{
    /// <summary>The most sectors a wheel's data is read for; more rewards than that are cut off.</summary>
    public const int MaxRewards = 64;

    /// <summary>One sector's prize: its name, the address of its picture and the amount.</summary>
    public sealed record RewardInfo(string name, string imgUrl, int count);

    /// <summary>The wheel as the server last sent it.</summary>
    public sealed class WheelRewards
    {
        public List<RewardInfo> items { get; } = [];
        public int spin_count { get; set; }
        public string disclaimer { get; set; } = "";
        public string start_date { get; set; } = "";
        public string end_date { get; set; } = "";

        /// <summary>Reads a wheel data body; a count beyond <see cref="MaxRewards"/> or the body's end stops the list there.</summary>
        public static WheelRewards Read(InPacket packet)
        {
            var wheel = new WheelRewards();
            int n = packet.GetInt32();
            for (int i = 0; i < n && !packet.IsEmpty; i++)
            {
                var reward = new RewardInfo(packet.GetString(), packet.GetString(), packet.GetInt32());
                if (i < MaxRewards) wheel.items.Add(reward);
            }
            wheel.spin_count = packet.GetInt32();
            wheel.disclaimer = packet.GetString();
            wheel.start_date = packet.GetString();
            wheel.end_date = packet.GetString();
            return wheel;
        }
    }
}

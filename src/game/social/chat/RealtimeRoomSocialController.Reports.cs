/*
 * Tells the analytics what kind of network the device is on, once at start, and then the average
 * ping for as long as the routine runs. OnStart calls CheckConnection first and then starts
 * SamplePing.
 */
namespace Savannah.Game.Social;

// What the analytics are told about the line to the room.
public sealed partial class RealtimeRoomSocialController
{
    /// <summary>Seconds between samples of the ping.</summary>
    private const float PingPeriod = 0.5f;

    /// <summary>
    /// At one sample every 0.5 seconds, 60 samples make a report for about 30 seconds of connected
    /// time.
    /// </summary>
    private const int PingsPerReport = 60;

    private static void CheckConnection()
    {
        bool isMobile = AndroidConnectionChecker.IsConnectedMobile();
        Log.InfoF("Mobile: [{0}], Wifi: [{1}]", isMobile, AndroidConnectionChecker.IsConnectedWifi());
        AnalyticsController.SendConnectionType(isMobile);
        if (AndroidConnectionChecker.GetMobileConnectionSubtype() is not [_, ..] subtype)
            return;

        Log.InfoF("Subtype: {0}", subtype);
        AnalyticsController.SendMobileSubType(subtype);
    }

    private static IEnumerator<Wait> SamplePing()
    {
        List<int> pingValues = new(PingsPerReport);
        while (true)
        {
            // Time without a connection adds no sample, and a batch begun before the break goes on
            // after it.
            if (Room.IsConnected)
                pingValues.Add(Room.Ping);

            if (pingValues.Count == PingsPerReport)
            {
                AnalyticsController.SendAvgRealtimePing((int)Math.Round(pingValues.Average()));
                pingValues.Clear();
            }

            yield return Wait.Seconds(PingPeriod);
        }
    }
}

using System.Diagnostics;
using System.Net.NetworkInformation;
using Longshot.Platform.Logging;

namespace Longshot.Platform.Services;

/// <summary>How the device reaches the network.</summary>
public enum NetworkReachability
{
    NotReachable,
    ViaCarrierDataNetwork,
    ViaLocalAreaNetwork,
}

/// <summary>
/// Network reachability read from the operating system; the --offline flag forces it off. A reading
/// stands for <see cref="ReadingLifetime"/> of real time, since reading the interfaces allocates on
/// every call and the rewarded buttons ask every second.
/// </summary>
public static class Reachability
{
    /// <summary>How long a reading of the interfaces stands before the next ask reads them again.</summary>
    public static readonly TimeSpan ReadingLifetime = TimeSpan.FromSeconds(5);

    private static NetworkReachability lastReading;
    private static long readAt;
    private static bool hasReading;

    /// <summary>When set, the network always reads as not reachable.</summary>
    public static bool ForcedOffline { get; set; }

    /// <summary>When set (by tests), read in place of the operating system's state; the --offline flag still wins.</summary>
    public static NetworkReachability? Simulated { get; set; }

    /// <summary>The current reachability; a non-loopback interface that is up counts as a local network.</summary>
    public static NetworkReachability Current
    {
        get
        {
            if (ForcedOffline)
            {
                return NetworkReachability.NotReachable;
            }

            if (Simulated is { } simulated)
            {
                return simulated;
            }

            var now = Stopwatch.GetTimestamp();
            if (!hasReading || Stopwatch.GetElapsedTime(readAt, now) >= ReadingLifetime)
            {
                lastReading = Read();
                readAt = now;
                hasReading = true;
            }

            return lastReading;
        }
    }

    private static NetworkReachability Read()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up || nic.NetworkInterfaceType is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel)
                {
                    continue;
                }

                return nic.NetworkInterfaceType is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2
                    ? NetworkReachability.ViaCarrierDataNetwork
                    : NetworkReachability.ViaLocalAreaNetwork;
            }
        }
        catch (NetworkInformationException ex)
        {
            Log.Warn($"Network state could not be read: {ex.Message}");
        }

        return NetworkReachability.NotReachable;
    }
}

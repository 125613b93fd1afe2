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

/// <summary>Network reachability read from the operating system; the --offline flag forces it off.</summary>
public static class Reachability
{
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
}

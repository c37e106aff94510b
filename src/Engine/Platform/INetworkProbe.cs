using System.Net.NetworkInformation;

namespace ThrottleRidge.Engine.Platform;

/// <summary>A cheap local test of whether the machine has a network; never sends anything.</summary>
public interface INetworkProbe
{
    bool IsNetworkUp();
}

/// <summary>Up when some network interface other than loopback or a tunnel is operational.</summary>
public sealed class NetworkInterfaceProbe : INetworkProbe
{
    public bool IsNetworkUp()
    {
        foreach (var network in NetworkInterface.GetAllNetworkInterfaces())
        {
            if (network.OperationalStatus == OperationalStatus.Up
                && network.NetworkInterfaceType is not NetworkInterfaceType.Loopback and not NetworkInterfaceType.Tunnel)
            {
                return true;
            }
        }

        return false;
    }
}

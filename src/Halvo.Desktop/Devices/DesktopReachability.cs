/*
 * Counts the network as reachable when the API host is a loopback address, and otherwise asks a
 * check that the constructor can replace.
 */
using System.Net.NetworkInformation;
using Halvo.Core;
using Halvo.Engine.Devices;
using Halvo.Engine.Utilities;

namespace Halvo.Desktop.Devices;

public sealed class DesktopReachability(Func<bool>? hasNetwork = null) : IReachability
{
    private readonly Func<bool> hasNetwork = hasNetwork ?? NetworkInterface.GetIsNetworkAvailable;

    // A laptop without Wi-Fi still reaches the demo server.
    public bool IsReachable =>
        (NetworkUtil.TryParseWebAddress(VornConstant.API_HOST, out var server) && server.IsLoopback) || hasNetwork();
}

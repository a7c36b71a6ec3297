namespace Halvo.Engine.Utilities;

public static class BeaconUtil
{
    /// <summary>Metres to a radio beacon, from its strength at one metre and here; -1 without a signal.</summary>
    public static double CalculateDistance(int txPower, double rssi)
    {
        if (rssi == 0)
            return -1;

        var ratio = rssi / txPower;
        return ratio < 1 ? Math.Pow(ratio, 10) : 0.89976 * Math.Pow(ratio, 7.7095) + 0.111;
    }
}

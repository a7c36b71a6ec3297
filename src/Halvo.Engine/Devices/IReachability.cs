namespace Halvo.Engine.Devices;

public interface IReachability
{
    /// <summary>False only when a request is sure to fail. A server on this machine needs no network.</summary>
    bool IsReachable { get; }
}

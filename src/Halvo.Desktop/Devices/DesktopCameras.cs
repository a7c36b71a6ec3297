using Halvo.Engine;
using Halvo.Engine.Devices;
using Halvo.Engine.Devices.Simulated;
using SDL;
using static SDL.SDL3;

namespace Halvo.Desktop.Devices;

/// <summary>The computer's webcams; on a computer without one, the simulated cameras.</summary>
public sealed class DesktopCameras : ICameras
{
    private readonly Lazy<bool> hasDriver = new(StartDriver);
    private OrderedDictionary<CameraDevice, SDL_CameraID> webcams = [];

    /// <summary>Looks again each time, so that a webcam can be plugged in while the application runs.</summary>
    public IReadOnlyList<CameraDevice> Devices => (webcams = FindWebcams()).Count > 0 ? [.. webcams.Keys] : Simulation.Devices;

    private static SimulatedCameras Simulation => World.Current.Shared<SimulatedCameras>();

    public CameraFeed Open(CameraDevice device, FeedFormat format) =>
        webcams.TryGetValue(device, out var id) ? new WebcamFeed(id, format) : Simulation.Open(device, format);

    private static bool StartDriver()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        return SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA);
    }

    private OrderedDictionary<CameraDevice, SDL_CameraID> FindWebcams()
    {
        OrderedDictionary<CameraDevice, SDL_CameraID> found = [];
        using var ids = hasDriver.Value ? SDL_GetCameras() : null;
        for (var i = 0; i < ids?.Count; i++)
        {
            // An only webcam serves both views, whichever way it faces.
            var isFront = ids.Count > 1 && SDL_GetCameraPosition(ids[i]) == SDL_CameraPosition.SDL_CAMERA_POSITION_FRONT_FACING;
            found.TryAdd(new CameraDevice(SDL_GetCameraName(ids[i]) ?? "", isFront), ids[i]);
        }

        return found;
    }
}

using Halvo.Engine;
using Halvo.Engine.Devices;
using Halvo.Engine.Devices.Simulated;
using Halvo.Engine.Graphics;

namespace Halvo.Desktop.Devices;

/// <summary>
/// A rear camera that looks at a picture file, such as a screenshot of another window showing a code. It reads the file
/// again whenever the file changes.
/// </summary>
internal sealed class PictureCamera(string path)
{
    private DateTime readAt;
    private Texture2D? picture;

    /// <summary>Puts it before the simulated cameras, so that it is the rear camera that pages choose.</summary>
    public static void Fit(string path)
    {
        var camera = new PictureCamera(path);
        World.Current.Shared<SimulatedCameras>().Fitted.Insert(
            0, new SimulatedCamera(new CameraDevice(Path.GetFileName(path), IsFrontFacing: false), camera.View));
    }

    private Texture2D? View()
    {
        try
        {
            var changed = File.GetLastWriteTimeUtc(path);
            if (changed != readAt)
            {
                var read = Texture2D.Decode(File.ReadAllBytes(path));

                // A picture that is still being written reads as nothing, and is read again in the next frame.
                (readAt, picture) = read is null ? (default, picture) : (changed, read);
            }
        }
        catch (IOException problem)
        {
            Log.Warning($"Cannot read the camera's picture {path}: {problem.Message}");
            readAt = default;
        }

        return picture;
    }
}

using System.Globalization;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Inputs;
using Halvo.Engine.Scenes;
using Halvo.Engine.Storage;

namespace Halvo.Tools.Authoring;

/// <summary>Writes a large PNG of what a camera sees, on a button or at the key K.</summary>
public sealed class ExportTexture : Component
{
    public required Camera cam { get; init; }

    public int resWidth { get; init; } = 2048;

    public int resHeight { get; init; } = 2048;

    /// <summary>A capture is asked for; several requests in one frame give one file.</summary>
    public bool takeHiResShot { get; private set; }

    public Action<string>? report { get; init; }

    /// <summary>The folder "screenshots" in the data folder; it is made when it is missing.</summary>
    public static string ScreenShotName(int width, int height) => string.Format(
        CultureInfo.InvariantCulture,
        "{0}/screenshots/screen_{1}x{2}_{3}.png",
        Deployment.DataPath,
        width,
        height,
        Time.Now.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture));

    public void TakeHiResShot() => takeHiResShot = true;

    protected override void OnLateUpdate()
    {
        takeHiResShot |= Input.GetKeyDown(ConsoleKey.K);
        if (!takeHiResShot)
            return;

        takeHiResShot = false;
        var path = ScreenShotName(resWidth, resHeight);
        try
        {
            FileUtil.WriteReplaceAllByte(path, cam.Capture(resWidth, resHeight).EncodeToPng());
            Log.Info($"Took screenshot to: {path}");
            report?.Invoke(path);
        }
        catch (Exception problem) when (FileUtil.IsFileError(problem))
        {
            Log.Error($"Cannot write the screenshot {path}: {problem.Message}");
            report?.Invoke($"Cannot write {path}");
        }
    }
}

using Avalonia;
using Avalonia.Controls;
using Avalonia.Media.Imaging;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.Engine.Storage;

namespace Halvo.Tools.Shared;

/// <summary>Pictures of the whole window, as the authoring scenes take them.</summary>
public static class ScreenCapture
{
    /// <summary>Where the pictures go unless a tool names another folder.</summary>
    public static string Folder => Path.Combine(Deployment.DataPath, "Screenshots");

    /// <summary>
    /// Takes the picture once everything of this frame has been drawn, and writes it as PNG or JPEG by its ending. The name
    /// comes from the assets' names, so it becomes a plain file name inside the folder.
    /// </summary>
    public static void Take(Component owner, string fileName) => owner.StartTask(TakeAtEndOfFrame(fileName));

    /// <summary>The window as it stands, in physical pixels.</summary>
    public static Texture2D Window()
    {
        var window = World.Current.Get<TopLevel>();
        var size = PixelSize.FromSize(window.ClientSize, window.RenderScaling);
        using var bitmap = new RenderTargetBitmap(size, new Vector(96 * window.RenderScaling, 96 * window.RenderScaling));
        bitmap.Render(window);
        using var stream = new MemoryStream();
        bitmap.Save(stream, new PngBitmapEncoderOptions());
        return Texture2D.Decode(stream.ToArray())!;
    }

    private static IEnumerable<Wait> TakeAtEndOfFrame(string fileName)
    {
        yield return Wait.EndOfFrame;
        var path = Path.Combine(Folder, SafePath.FileName(fileName));
        try
        {
            var picture = Window();
            var isPng = path.EndsWith(".png", StringComparison.OrdinalIgnoreCase);
            FileUtil.WriteReplaceAllByte(path, isPng ? picture.EncodeToPng() : picture.EncodeToJpg());
        }
        catch (Exception problem) when (FileUtil.IsFileError(problem))
        {
            Log.Error($"Cannot write the screenshot {fileName}: {problem.Message}");
        }
    }
}

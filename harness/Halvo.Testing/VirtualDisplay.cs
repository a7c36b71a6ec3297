/*
 * Runs an Xvfb process that keeps its screen in a file under a temporary folder, and turns that
 * file into a texture on request. The constructor blocks until the server reports its display
 * number, which becomes the name that clients connect to. A capture reads the whole file afresh,
 * and disposal ends the process before its folder goes.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using Halvo.Engine.Graphics;

namespace Halvo.Testing;

/// <summary>An X server of one's own (Xvfb), for running the real window.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("halvo-display-");
    private readonly Process server;

    public VirtualDisplay()
    {
        // With -displayfd 1 the server picks a free display number and writes it to standard
        // output, where ReadLine waits for it; -noreset keeps the server from resetting when its
        // last client leaves.
        string[] arguments = ["-displayfd", "1", "-screen", "0", "1024x1024x24", "-fbdir", folder.FullName, "-noreset"];
        server = Process.Start(
            new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        Name = ":" + server.StandardOutput.ReadLine();
    }

    public string Name { get; }

    /// <summary>Reads the screen from the X window dump in which the server keeps it.</summary>
    public Texture2D Capture()
    {
        var dump = File.ReadAllBytes(Path.Combine(folder.FullName, "Xvfb_screen0"));
        // The header holds big-endian 32-bit fields. Each palette entry takes 12 bytes, and the
        // pixels start only after header and palette.
        var (headerSize, width, height, stride, paletteSize) = (Field(0), Field(4), Field(5), Field(12), Field(19) * 12);
        var screen = new Texture2D(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var bgr = dump.AsSpan(headerSize + paletteSize + y * stride + x * 4);
                // The bytes lie blue first, and the rows are flipped: in a dump 1024 high, row 0
                // goes to y 1023.
                screen.SetPixel(x, height - 1 - y, new Color(bgr[2] / 255f, bgr[1] / 255f, bgr[0] / 255f));
            }
        }

        return screen;

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * 4));
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
        folder.Delete(recursive: true);
    }
}

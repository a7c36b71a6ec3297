using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;

namespace Halvo.Engine.Devices.Simulated;

public sealed class SimulatedGallery : IGallery
{
    public List<(string FileName, Texture2D Picture)> Saved { get; } = [];

    /// <summary>Makes every save fail.</summary>
    public bool IsFull { get; set; }

    /// <summary>The file that the user picks; none makes them cancel.</summary>
    public string? PathToPick { get; set; }

    public Operation<bool> Save(string fileName, Texture2D picture)
    {
        if (!IsFull)
            Saved.Add((fileName, picture));
        return Jobs.Later(!IsFull);
    }

    public Operation<string> Pick() => Jobs.Later(PathToPick);
}

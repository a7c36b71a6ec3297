using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;

namespace Halvo.Engine.Devices;

/// <summary>The user's own pictures.</summary>
public interface IGallery
{
    /// <summary>Saves into the application's album, and delivers whether that worked.</summary>
    /// <param name="fileName">A plain name, without folder or extension.</param>
    Operation<bool> Save(string fileName, Texture2D picture);

    /// <summary>Lets the user choose a picture, and delivers its file's path; none when they cancel.</summary>
    Operation<string> Pick();
}

using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;

namespace Halvo.Rendering.Studio.Painting;

/// <summary>A picture that is painted once for the process and never changed.</summary>
internal sealed class Painted<T>(Func<T> paint) where T : Texture
{
    private readonly Lazy<T> picture = new(paint);

    /// <summary>Waits for the painting if it is not finished yet.</summary>
    public T Picture => picture.Value;

    public bool IsReady => picture.IsValueCreated;

    /// <summary>Starts painting off the frame, so that the first shot need not wait.</summary>
    public void Prepare()
    {
        if (!picture.IsValueCreated)
            Jobs.Run(() => Picture);
    }
}

namespace Halvo.Engine.Graphics.Backend;

/// <summary>The surfaces of one camera: what a frame has used is kept for the next, and the rest is deleted.</summary>
internal sealed class SurfacePool : IDisposable
{
    private readonly List<GlSurface> all = [];
    private readonly HashSet<GlSurface> taken = [];
    private readonly HashSet<GlSurface> used = [];

    /// <summary>The camera's last picture, for one that smooths its motion.</summary>
    public History History { get; } = new();

    public GlSurface Take(SurfaceShape shape)
    {
        var surface = all.Find(candidate => candidate.Shape == shape && !taken.Contains(candidate));
        if (surface is null)
            all.Add(surface = new GlSurface(shape));

        taken.Add(surface);
        used.Add(surface);
        return surface;
    }

    public void Return(GlSurface surface) => taken.Remove(surface);

    public void EndFrame()
    {
        foreach (var surface in all.Except(used))
            surface.Dispose();
        all.RemoveAll(surface => !used.Contains(surface));
        taken.Clear();
        used.Clear();
    }

    public void Dispose()
    {
        History.Dispose();
        used.Clear();
        EndFrame();
    }
}

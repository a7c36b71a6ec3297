using System.Numerics;

namespace Halvo.Engine.Graphics.Backend;

/// <summary>A world's GL objects, each filed under the mesh, texture or camera that it serves.</summary>
internal sealed class GpuCache : IDisposable
{
    private readonly Dictionary<(object Owner, bool IsPicture), IDisposable> resources = [];
    private readonly Dictionary<Vector4, Texture2D> solids = [];

    public GlMesh Mesh(Mesh mesh) => Get((mesh, false), () => new GlMesh(mesh));

    public GlTexture Texture(Texture texture, bool isPicture = false) =>
        Get((texture, isPicture), () => new GlTexture(texture, isPicture));

    /// <summary>Each camera has its own, and all probes share those filed under their class.</summary>
    public SurfacePool Surfaces(object owner) => Get((owner, false), () => new SurfacePool());

    /// <summary>Stands in for a texture that is not set.</summary>
    public Texture2D Solid(Vector4 color)
    {
        if (!solids.TryGetValue(color, out var solid))
            solids[color] = solid = Texture2D.Solid(Color.From(color));
        return solid;
    }

    /// <summary>Deletes what serves none of <paramref name="owners"/>.</summary>
    public void KeepOnly(IEnumerable<object?> owners) => Delete(except: [.. owners, .. solids.Values, Primitives.Quad]);

    public void Dispose() => Delete(except: []);

    private void Delete(HashSet<object?> except)
    {
        var orphans = resources.Keys.Where(key => !except.Contains(key.Owner)).ToList();
        if (orphans.Count == 0)
            return;

        using var scope = GlContext.Shared.Enter();
        foreach (var key in orphans)
        {
            resources[key].Dispose();
            resources.Remove(key);
        }
    }

    private T Get<T>((object, bool) key, Func<T> create) where T : IDisposable
    {
        if (!resources.TryGetValue(key, out var resource))
            resources[key] = resource = create();
        return (T)resource;
    }
}

using System.Numerics;

namespace Halvo.Engine.Graphics.Backend;

/// <summary>A world's GL objects, each filed under the mesh, texture or camera that it serves.</summary>
internal sealed class GpuCache : IDisposable
{
    private readonly Dictionary<(object Owner, bool IsPicture), IDisposable> resources = [];
    private readonly Dictionary<Vector4, Texture2D> solids = [];
    private readonly Dictionary<(Mesh First, Mesh Second), Mesh> joined = [];
    private readonly HashSet<Mesh> joinedInUse = [];

    public GlMesh Mesh(Mesh mesh) => Get((mesh, false), () => new GlMesh(mesh));

    /// <summary>The triangles of both, the first's before the second's. Kept while it is drawn.</summary>
    public Mesh Joined(Mesh first, Mesh second)
    {
        if (!joined.TryGetValue((first, second), out var mesh))
        {
            var offset = first.Vertices.Length;
            joined[(first, second)] = mesh = new Mesh(
                [.. first.Vertices, .. second.Vertices], [.. first.Indices, .. second.Indices.ToArray().Select(index => index + offset)]);
        }

        joinedInUse.Add(mesh);
        return mesh;
    }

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

    /// <summary>Deletes what serves none of <paramref name="owners"/>, and the joined meshes that were not drawn since last time.</summary>
    public void KeepOnly(IEnumerable<object?> owners)
    {
        foreach (var key in joined.Where(entry => !joinedInUse.Contains(entry.Value)).Select(entry => entry.Key).ToList())
            joined.Remove(key);
        Delete(except: [.. owners, .. solids.Values, Primitives.Quad, .. joinedInUse]);
        joinedInUse.Clear();
    }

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

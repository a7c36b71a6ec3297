using System.Numerics;
using Halvo.Engine.Graphics.Backend;
using Halvo.Engine.Scenes;

namespace Halvo.Engine.Graphics;

/// <summary>
/// The world's cameras and all that they can see. Gives the cameras their turn, and frees what nobody shows any more.
/// </summary>
internal sealed class Stage : IDisposable
{
    private readonly List<StageMember> members = [];
    private readonly GpuCache cache = new();
    private bool mayHaveOrphans;

    public Stage() => World.Current.Drawing += DrawChanges;

    public static Stage Current => World.Current.Shared<Stage>();

    /// <summary>The surroundings of a camera that sees none.</summary>
    public Surroundings Nowhere { get; } = new();

    public void Add(StageMember member) => members.Add(member);

    public void Remove(StageMember member) => mayHaveOrphans |= members.Remove(member);

    /// <summary>In the order of creation.</summary>
    public IEnumerable<T> Running<T>(int layers = Camera.AllLayers) where T : StageMember =>
        members.OfType<T>().Where(member => member.IsRunning && member.SceneObject.IsOnLayers(layers));

    /// <param name="isMoving">
    /// The camera has moved since its last picture: one that smooths its motion takes one sample a pixel, in a place that changes
    /// from frame to frame, and averages it with the last picture.
    /// </param>
    public void Draw(Shot shot, Camera camera, RenderTexture target, bool isMoving = false)
    {
        mayHaveOrphans = true;
        using var scope = GlContext.Shared.Enter();
        var pool = cache.Surfaces(camera);
        try
        {
            var history = camera is { SmoothsMotion: true, Antialiasing: true } ? pool.History : null;
            var offset = isMoving ? history?.NextOffset() : null;
            var samples = camera.Antialiasing && offset is null ? camera.Samples : 0;
            var frame = new Frame(shot, target.Width, target.Height, samples, pool, cache, history, offset);
            frame.Draw();
            target.Fill(pixels => frame.Read(pixels, camera));
        }
        finally
        {
            pool.EndFrame();
        }
    }

    /// <summary>Draws one face of a cube, and leaves it to the caller to mark the cube drawn once all are.</summary>
    public void Draw(Cubemap cube, int face, Func<Matrix4x4, Shot> look)
    {
        mayHaveOrphans = true;
        using var scope = GlContext.Shared.Enter();
        var pool = cache.Surfaces(typeof(ReflectionProbe));
        var frame = new Frame(look(Cubemap.Turn(face)), cube.Width, cube.Height, samples: 0, pool, cache);
        frame.Draw();
        var levels = pool.Take(new SurfaceShape(cube.Width, cube.Height, GlTexture.DrawnCubeFormat));
        frame.Canvas.CopyToCubeFace(cache.Texture(cube), face, levels);
        pool.EndFrame();
    }

    /// <summary>Makes room on the GPU for a cube that is about to be drawn, which takes a software driver long for a large one.</summary>
    public void MakeRoom(Cubemap cube)
    {
        using var scope = GlContext.Shared.Enter();
        cache.Texture(cube);
    }

    public void Dispose() => cache.Dispose();

    private void DrawChanges()
    {
        foreach (var camera in Running<Camera>().OrderBy(camera => camera.Order).ToList())
            Log.Guard(camera, static camera => camera.RenderIfChanged());

        if (mayHaveOrphans)
            cache.KeepOnly(members.Append(Nowhere).SelectMany(member => member.Holdings).Concat(PropertySet.Global.Textures));
        mayHaveOrphans = false;
    }
}

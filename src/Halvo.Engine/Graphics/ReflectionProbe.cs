using System.Numerics;

namespace Halvo.Engine.Graphics;

/// <summary>A picture of the scene all around its object, drawn on demand, which nearby renderers reflect.</summary>
/// <remarks>
/// A probe that is moved between a few places keeps the picture that it drew at each, under a key that its owner chooses, and
/// shows it again there for as long as the scene that it saw is unchanged.
/// </remarks>
public sealed class ReflectionProbe : StageMember
{
    private const float NearClip = 0.05f;
    private const float FarClip = 200;

    private static readonly int FaceCount = Cubemap.Faces.Count;

    private readonly Dictionary<object, Kept> kept = [];
    private Sketch? sketch;

    /// <summary>Pixels along a face of the cube.</summary>
    public int Resolution { get; init; } = 128;

    public Color BackgroundColor { get; init; } = Color.Black;

    public int CullingMask { get; set; } = Camera.AllLayers;

    /// <summary>The space, in world coordinates, whose renderers use this probe without being anchored to it.</summary>
    public Bounds? Box { get; set; }

    /// <summary>Reflections are laid on the walls of <see cref="Box"/>, so that they stay in place as the viewer moves.</summary>
    public bool BoxProjection { get; set; }

    /// <summary>Serves only the renderers that are anchored to it, whatever its box holds.</summary>
    public bool ServesAnchoredOnly { get; init; }

    /// <summary>Leaves out the meshes behind it, and cuts those whose shaders heed uClipPlane.</summary>
    public Plane? ClipPlane { get; set; }

    /// <summary>None until the first <see cref="Render"/>, unless a ready picture is set.</summary>
    public Cubemap? Picture { get; set; }

    /// <summary>How many pictures it has drawn, whole or a face at a time.</summary>
    public int PicturesDrawn { get; private set; }

    /// <summary>How many faces of a picture it has drawn.</summary>
    public int FacesDrawn { get; private set; }

    /// <summary>Where the picture was taken.</summary>
    internal Vector3 Origin { get; private set; }

    internal override IEnumerable<object?> Holdings =>
        [Picture, sketch?.Cube, .. kept.Values.Select(picture => picture.Cube), typeof(ReflectionProbe)];

    /// <summary>Shows a picture that was made rather than drawn, as if it had been taken where the probe stands now.</summary>
    public void Hold(Cubemap picture) => (Picture, Origin) = (picture, Transform.Position);

    /// <summary>Draws the picture from where the probe stands, now, and keeps it under <paramref name="place"/>.</summary>
    public void Render(object? place = null)
    {
        var key = place ?? this;
        if (Equals(sketch?.Place, key))
            sketch = null;
        var view = View();
        var cube = kept.GetValueOrDefault(key)?.Cube ?? (Picture is { Levels: null } drawn && place is null ? drawn : NewCube());
        for (var face = 0; face < FaceCount; face++)
            Stage.Current.Draw(cube, face, Look);
        FacesDrawn += FaceCount;
        cube.MarkDrawn();
        Show(key, cube, view);
    }

    /// <summary>
    /// Draws the picture again over the one on show, a face at each call, and marks it drawn at the call after the last face.
    /// Only for a picture that nothing draws meanwhile, or whose faces differ too little to be noticed until then.
    /// </summary>
    /// <returns>Whether the picture is whole again.</returns>
    public bool RenderOver()
    {
        if (Picture is not { Levels: null } cube || !kept.ContainsKey(this))
        {
            Render();
            return true;
        }

        if (sketch?.Cube != cube)
            sketch = new Sketch(this, cube, View());
        if (sketch.Step < FaceCount)
            return DrawFace(sketch);

        cube.MarkDrawn();
        Show(this, cube, sketch.View);
        return true;
    }

    /// <summary>
    /// Shows the picture kept for <paramref name="place"/> if the probe stands where it was drawn and sees what it saw then.
    /// Otherwise it takes a step towards a new one, which the picture on show stands in for: making room for it, and each of
    /// its faces, are a call each, and it is shown at the call after the last face.
    /// </summary>
    /// <returns>Whether the picture shown is now the one for the place.</returns>
    public bool Renew(object place)
    {
        if (sketch is { } drawing && Equals(drawing.Place, place) && drawing.Step < FaceCount)
            return DrawFace(drawing);

        var view = View();
        if (sketch is { } done && Equals(done.Place, place) && done.View.IsLike(view))
        {
            done.Cube.MarkDrawn();
            Show(place, done.Cube, done.View);
            return true;
        }

        var picture = kept.GetValueOrDefault(place);
        if (picture is not null && picture.View.IsLike(view))
        {
            (Picture, Origin) = (picture.Cube, picture.View.Origin);
            return true;
        }

        // The picture on show must not change face by face.
        sketch = new Sketch(place, picture is null || picture.Cube == Picture ? NewCube() : picture.Cube, view);
        Stage.Current.MakeRoom(sketch.Cube);
        return false;
    }

    private Cubemap NewCube() => new(Resolution) { Filter = TextureFilter.Mipmapped };

    /// <returns>False: the picture is not whole yet.</returns>
    private bool DrawFace(Sketch drawing)
    {
        var (origin, clip) = (drawing.View.Origin, drawing.View.Clip);
        Stage.Current.Draw(drawing.Cube, drawing.Step++, turn => Look(turn, origin, clip));
        FacesDrawn++;
        return false;
    }

    private void Show(object key, Cubemap cube, Sight view)
    {
        if (sketch?.Cube == cube)
            sketch = null;
        kept[key] = new Kept(cube, view);
        (Picture, Origin) = (cube, view.Origin);
        PicturesDrawn++;
    }

    /// <summary>Where the probe stands, and what it would see from there apart from the reflections in what it sees.</summary>
    private Sight View()
    {
        var hash = new HashCode();
        for (var face = 0; face < FaceCount; face++)
            hash.Add(Look(Cubemap.Turn(face)).Fingerprint(withReflections: false));
        return new Sight(Transform.Position, ClipPlane, hash.ToHashCode());
    }

    private Shot Look(Matrix4x4 turn) => Look(turn, Transform.Position, ClipPlane);

    private Shot Look(Matrix4x4 turn, Vector3 origin, Plane? clip) =>
        new(Matrix4x4.CreateTranslation(-origin) * turn, Projections.Perspective(90, 1, NearClip, FarClip), new Vector4(origin, 1),
            CullingMask, takenBy: this, clip)
        {
            Background = BackgroundColor,
        };

    private readonly record struct Sight(Vector3 Origin, Plane? Clip, int Scene)
    {
        // A glide may end a rounding error away from where the last one ended.
        private const float Near = 1e-3f;

        public bool IsLike(Sight other) =>
            Scene == other.Scene && Vector3.Distance(Origin, other.Origin) < Near && Clip.HasValue == other.Clip.HasValue &&
            Vector4.Distance(Clip.GetValueOrDefault().AsVector4(), other.Clip.GetValueOrDefault().AsVector4()) < Near;
    }

    private sealed record Kept(Cubemap Cube, Sight View);

    private sealed class Sketch(object place, Cubemap cube, Sight view)
    {
        public object Place { get; } = place;

        public Cubemap Cube { get; } = cube;

        public Sight View { get; } = view;

        /// <summary>The faces that are drawn.</summary>
        public int Step { get; set; }
    }
}

using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Rendering.Rooms.Modelling;

namespace Halvo.Darkroom.Baking;

/// <summary>The texels of one patch while they are baked. The outermost lie on the patch's edges.</summary>
internal sealed class Chart
{
    private const int Longest = 512;

    // Real rooms are tinted far less by their floors than a camera's white balance would let a picture show.
    private const float Bleeding = 0.55f;

    private readonly Texture2D? outline;

    public Chart(Patch patch, Texture2D? pattern, Vector3 patternMean, float coarseness)
    {
        Patch = patch;
        outline = patch.Finish.IsCutOut ? pattern : null;
        var texels = patch.Finish.IsUnlit ? Vector2.Zero : patch.Size * 100 / (patch.Finish.LightGrain * coarseness);
        (Width, Height) = (Count(texels.X, patch.Columns), Count(texels.Y, patch.Rows));
        Light = new Vector3[Width * Height];
        IsExposed = new bool[Width * Height];

        var albedo = patch.Finish.Color.ToLinear().AsVector3() * patternMean;
        Albedo = Vector3.Lerp(new Vector3(Vector3.Dot(albedo, new Vector3(0.3f, 0.55f, 0.15f))), albedo, Bleeding);

        static int Count(float texels, int cells) => Math.Clamp((int)MathF.Max(texels + 1.5f, cells / 2 + 1), 2, Longest);
    }

    public Patch Patch { get; }

    public int Width { get; }

    public int Height { get; }

    public Vector3 Albedo { get; }

    /// <summary>All that falls on each texel, as far as it is known yet.</summary>
    public Vector3[] Light { get; }

    /// <summary>False for texels that are inside or right under something else.</summary>
    public bool[] IsExposed { get; }

    public IEnumerable<Triangle> Triangles =>
        from corners in Patch.Triangles
        let origin = Patch.Vertices[corners.A].Position
        let edgeB = Patch.Vertices[corners.B].Position - origin
        let edgeC = Patch.Vertices[corners.C].Position - origin
        where Vector3.Cross(edgeB, edgeC).LengthSquared() > 1e-16f
        select new Triangle(this, corners, origin, edgeB, edgeC);

    /// <summary>
    /// The surface at a texel, or up to half a texel beside it. It keeps off the very edge, which neighbours share.
    /// </summary>
    public (Vector3 Point, Vector3 Normal) SurfaceAt(int texel, Vector2 beside = default)
    {
        var (last, margin) = (new Vector2(Width - 1, Height - 1), new Vector2(0.2f));
        var place = Vector2.Clamp(new Vector2(texel % Width, texel / Width) + beside, margin, last - margin) / last;
        var (column, row) = (0, 0);
        while (Patch[column + 1, 0].Uv2.X < place.X)
            column++;
        while (Patch[0, row + 1].Uv2.Y < place.Y)
            row++;

        var (first, opposite) = (Patch[column, row], Patch[column + 1, row + 1]);
        var share = (place - first.Uv2) / (opposite.Uv2 - first.Uv2);
        var between = share.X > share.Y ? Patch[column + 1, row] : Patch[column, row + 1];
        var (more, less) = (MathF.Max(share.X, share.Y), MathF.Min(share.X, share.Y));
        return (
            first.Position * (1 - more) + between.Position * (more - less) + opposite.Position * less,
            Vector3.Normalize(first.Normal * (1 - more) + between.Normal * (more - less) + opposite.Normal * less));
    }

    /// <summary>Whether the ray passes through a gap of a cut-out.</summary>
    public bool IsOpenAt(in Hit hit) =>
        outline is not null && outline.Pixels[Nearest(hit, outline.Width, outline.Height) * 4 + 3] < 128;

    public Vector3 RadianceAt(in Hit hit) => Light[Nearest(hit, Width, Height)] * Albedo;

    private int Nearest(in Hit hit, int width, int height)
    {
        var (vertices, (a, b, c)) = (Patch.Vertices, hit.Triangle.Corners);
        var place = vertices[a].Uv2 * (1 - hit.Weights.X - hit.Weights.Y) +
                    vertices[b].Uv2 * hit.Weights.X + vertices[c].Uv2 * hit.Weights.Y;
        return (int)(place.Y * (height - 1) + 0.5f) * width + (int)(place.X * (width - 1) + 0.5f);
    }
}

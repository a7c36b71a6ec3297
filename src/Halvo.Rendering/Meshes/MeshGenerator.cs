using System.Numerics;
using Halvo.Engine;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.Meshes;

/// <summary>
/// A strip of glass standing on a base line between two points, in its object's own space: as high as <see cref="height"/>, and
/// bent sideways into half an ellipse by <see cref="curveRadius"/>. It is rebuilt whenever a point, the height or the curve changes.
/// </summary>
public sealed class MeshGenerator : Component
{
    /// <summary>Two points closer than this are one, and a base so short has no direction.</summary>
    private const float Nearness = 0.00001f;

    public enum PivotPoint
    {
        BaseLeft = 0,
        BaseCenter = 1,
        BaseRight = 2,
    }

    /// <summary>Where the object's origin lies on the base when the strip is given as a width and a height.</summary>
    public PivotPoint pivotMode { get; set; }

    /// <summary>Reverses the winding of every triangle.</summary>
    public bool invertNormal { get; set; }

    /// <summary>Whether <see cref="doubleSidedMat"/> is drawn instead of <see cref="singleSidedMat"/>.</summary>
    public bool doubleSided { get; set; }

    /// <summary>The inner columns; the strip has two more.</summary>
    public int subdivision { get; set; }

    /// <summary>Metres by which the whole strip stands off its base line, along the side to which it bulges.</summary>
    public float offset { get; set; }

    public float height { get; set; }

    /// <summary>How far the middle of the base stands out, in metres; 0 is flat, and the sign picks the side.</summary>
    public float curveRadius { get; set; }

    public required Material singleSidedMat { get; init; }

    public required Material doubleSidedMat { get; init; }

    /// <summary>How often the dotted base line's texture repeats in a metre.</summary>
    public float dottedLineScale { get; set; } = 10;

    public required MeshRenderer rend { get; init; }

    public DottedLine? baseVisualizer { get; init; }

    public SceneObject? adjustHeightGuide { get; init; }

    public Vector3 firstPoint { get; private set; }

    public Vector3 secondPoint { get; private set; }

    public Vector3[] vertices { get; private set; } = [];

    public Vector3[] normals { get; private set; } = [];

    public Vector2[] uv { get; private set; } = [];

    public int[] vertCord { get; private set; } = [];

    /// <summary>The last mesh built; none before the first build.</summary>
    public Mesh? mesh { get; private set; }

    /// <summary>Raised after each build.</summary>
    public event Action? Built;

    public bool ShowAdjustHeightGuide
    {
        get => adjustHeightGuide?.ActiveSelf ?? false;
        set => adjustHeightGuide?.SetActive(value);
    }

    public bool ShowBaseVertexLine
    {
        get => baseVisualizer?.SceneObject.ActiveSelf ?? false;
        set => baseVisualizer?.SceneObject.SetActive(value);
    }

    /// <summary>The length of the base. Setting it keeps the base's middle and line, and puts the first point on the side of smaller x.</summary>
    public float Width
    {
        get => Vector3.Distance(firstPoint, secondPoint);
        set
        {
            var middle = (firstPoint + secondPoint) / 2;
            var along = Direction(firstPoint - secondPoint);
            var half = value / 2;
            (firstPoint, secondPoint) = along.X > 0
                ? (middle - along * half, middle + along * half)
                : (middle + along * half, middle - along * half);
            Refresh();
        }
    }

    public (float Width, float Height) GetSize() => (Width, height);

    public void Generate(Vector3 firstPoint, Vector3 secondPoint) => Generate(firstPoint, secondPoint, 0, 0);

    public void Generate(Vector3 firstPoint, Vector3 secondPoint, float height, float curveRadius)
    {
        SceneObject.SetActive(true);
        (this.firstPoint, this.secondPoint, this.height, this.curveRadius) = (firstPoint, secondPoint, height, curveRadius);

        if (baseVisualizer is not null)
        {
            baseVisualizer.SetPositions(firstPoint, secondPoint);
            baseVisualizer.Material.SetTextureScale(Material.MainTextureName, new Vector2(Width * dottedLineScale, 1));
        }

        if (adjustHeightGuide is not null)
        {
            adjustHeightGuide.Transform.Rotation = CalculateMeshWorldRotation();
            adjustHeightGuide.Transform.Position = (firstPoint + secondPoint) / 2;
        }

        BuildStrip();
        Built?.Invoke();
    }

    /// <summary>Builds the strip on the object's origin, which lies on the base as <see cref="pivotMode"/> says.</summary>
    public void Generate(float w, float h, float curveRadius)
    {
        var shift = pivotMode switch
        {
            PivotPoint.BaseRight => new Vector3(w, 0, 0),
            PivotPoint.BaseCenter => new Vector3(w / 2, 0, 0),
            _ => Vector3.Zero,
        };
        Generate(-shift, new Vector3(w, 0, 0) - shift, h, curveRadius);
    }

    public void Refresh() => Generate(firstPoint, secondPoint, height, curveRadius);

    /// <summary>Hides the strip. What it was built from stays, so that a refresh shows it again as it was.</summary>
    public void ClearMesh() => SceneObject.SetActive(false);

    public void ChangeAnchorPoint(int pointID, Vector3 newPos)
    {
        switch (pointID)
        {
            case 1:
                firstPoint = newPos;
                break;
            case 2:
                secondPoint = newPos;
                break;
            default:
                Log.Error("Invalid point ID");
                return;
        }

        Refresh();
    }

    public void ChangeAnchorPoints(Vector3 newFirstPointPos, Vector3 newSecondPointPos)
    {
        (firstPoint, secondPoint) = (newFirstPointPos, newSecondPointPos);
        Refresh();
    }

    /// <summary>Turns the strip round: its bulge and its winding go to the other side.</summary>
    public void FlipForward()
    {
        (firstPoint, secondPoint) = (secondPoint, firstPoint);
        Refresh();
    }

    /// <summary>The base line, from the first point's end to the second's.</summary>
    public Vector3[] GetBaseVertices() => [.. vertices.Where((_, index) => index % 2 == 0)];

    /// <summary>The top line, from the first point's end to the second's.</summary>
    public Vector3[] GetTopVertices() => [.. vertices.Where((_, index) => index % 2 == 1)];

    public Vector3 GetBaseAlignedVector(float length) => Direction(secondPoint - firstPoint) * length;

    /// <summary>Where the middle of the base lies in the world. The object's rotation and scale are left out: the points are taken as they are.</summary>
    public Vector3 CalculateMeshBaseWorldPosition() => Transform.Position + (firstPoint + secondPoint) / 2;

    /// <summary>The turn that lays world x along the base, on top of the object's own turn.</summary>
    public Quaternion CalculateMeshWorldRotation()
    {
        var along = Rotations.ToEuler(FromXTo(GetBaseAlignedVector(1)));
        return Rotations.Euler(along + Transform.EulerAngles);
    }

    /// <summary>The side the strip faces, level: for a base along x on an unturned object, -z.</summary>
    public Vector3 CalculateForward()
    {
        var along = GetBaseAlignedVector(1);
        var angle = float.DegreesToRadians(-90 - Transform.EulerAngles.Y);
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector3(along.X * cos - along.Z * sin, 0, along.X * sin + along.Z * cos);
    }

    protected override void OnStart() => rend.SharedMaterial = doubleSided ? doubleSidedMat : singleSidedMat;

    /// <summary>The shortest turn from world x onto the direction; about y when the direction is -x.</summary>
    private static Quaternion FromXTo(Vector3 direction)
    {
        if (direction == Vector3.Zero)
            return Quaternion.Identity;

        var axis = Vector3.Cross(Vector3.UnitX, direction);
        var cos = Math.Clamp(Vector3.Dot(Vector3.UnitX, direction), -1, 1);
        if (axis.LengthSquared() < 1e-12f)
            return cos > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(cos));
    }

    private static Vector3 Direction(Vector3 vector) => vector.Length() > Nearness ? Vector3.Normalize(vector) : Vector3.Zero;

    private void BuildStrip()
    {
        var columns = Math.Max(subdivision, 0) + 2;
        vertices = new Vector3[2 * columns];
        normals = new Vector3[2 * columns];
        uv = new Vector2[2 * columns];
        vertCord = new int[6 * (columns - 1)];

        var (a, b) = (firstPoint, secondPoint);
        var v = a - b;
        var bulgeSide = Direction(new Vector3(v.Z, v.Y, -v.X));
        var halfBase = Vector3.Distance(a, (a + b) / 2);
        for (var i = 0; i < columns; i++)
        {
            var t = i / (float)(columns - 1);
            var clamped = Math.Clamp(t, 0, 1);
            var x = 2 * halfBase * clamped - halfBase;
            var basePoint = a + (b - a) * clamped + bulgeSide * (Bulge(x, halfBase) + offset);
            vertices[2 * i] = basePoint;
            vertices[2 * i + 1] = basePoint + new Vector3(0, height, 0);
            normals[2 * i] = normals[2 * i + 1] = -Vector3.UnitZ;
            uv[2 * i] = new Vector2(t, 0);
            uv[2 * i + 1] = new Vector2(t, 1);
        }

        for (var k = 0; k < columns - 1; k++)
            QuadIndices(k, invertNormal).CopyTo(vertCord, 6 * k);

        normals = SmoothNormals(vertices, vertCord, normals);
        mesh = new Mesh(vertices.Select((position, i) => new Vertex(position, normals[i], uv[i])), vertCord);
        rend.Mesh = mesh;
    }

    /// <summary>The half ellipse's depth at a place along the base. A base without length has none.</summary>
    private float Bulge(float x, float halfBase)
    {
        if (halfBase <= Nearness)
            return 0;

        var depth = MathF.Sqrt(MathF.Abs(curveRadius * curveRadius * (1 - x * x / (halfBase * halfBase))));
        return curveRadius < 0 ? -depth : depth;
    }

    internal static int[] QuadIndices(int k, bool inverted) => inverted
        ? [2 * k + 2, 2 * k + 3, 2 * k, 2 * k + 3, 2 * k + 1, 2 * k]
        : [2 * k, 2 * k + 1, 2 * k + 3, 2 * k, 2 * k + 3, 2 * k + 2];

    /// <summary>Each vertex's normal from the triangles round it; one that has none keeps what it was given.</summary>
    internal static Vector3[] SmoothNormals(Vector3[] positions, int[] triangles, Vector3[] given)
    {
        var sums = new Vector3[positions.Length];
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (p, q, r) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            var face = Vector3.Cross(positions[q] - positions[p], positions[r] - positions[p]);
            sums[p] += face;
            sums[q] += face;
            sums[r] += face;
        }

        return [.. sums.Select((sum, i) => sum.LengthSquared() > 1e-20f ? Vector3.Normalize(sum) : given[i])];
    }
}

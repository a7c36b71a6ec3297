/*
 * Builds wall strips from two base points, a height and a curve depth, and compares vertices,
 * triangles, normals and directions with values worked out by hand. The tests drive MeshGenerator
 * directly, VerticesJoiner through two lines of points, and GlassGenerator by letting frames pass,
 * since the slab builds its strips and joiners itself. NewPanel and NewJoiner supply the renderers
 * and helpers these components need, and AssertNear and Near absorb rounding.
 */
using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Meshes;
using Halvo.Testing;

namespace Halvo.Rendering.Tests.Meshes;

public sealed class MeshGeneratorTests : IDisposable
{
    private const float Tolerance = 1e-4f;

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The inverted list is the plain one read backwards: 0, 1, 3, 0, 3, 2 becomes 2, 3, 0, 3, 1,
    /// 0. That reverses the winding of both triangles, and the normals must change sign with it, or
    /// the lighting would disagree with the visible side.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0, 1, 3, 0, 3, 2 })]
    [InlineData(true, new[] { 2, 3, 0, 3, 1, 0 })]
    public void A_strip_without_inner_columns_is_one_quad(bool invertNormal, int[] triangles)
    {
        var panel = NewPanel(subdivision: 0);
        panel.invertNormal = invertNormal;
        panel.Generate(Vector3.Zero, Vector3.UnitX, 1, 0);

        Assert.Equal(4, panel.vertices.Length);
        Assert.Equal(triangles, panel.vertCord);
        Assert.Equal(invertNormal ? 1 : -1, MathF.Sign(panel.normals[0].Z));
    }

    [Fact]
    public void A_curve_bulges_by_half_an_ellipse_to_the_side_it_is_given_and_an_offset_shifts_the_whole_strip()
    {
        var panel = NewPanel(subdivision: 2);
        panel.Generate(Vector3.Zero, new Vector3(2, 0, 0), 1, 0.5f);

        // The base is 2 long, so the ellipse has a half axis of 1 along it and 0.5 across. The
        // inner columns at x = 2/3 and 4/3 lie 1/3 from the middle, which gives 0.5 * sqrt(1 -
        // 1/9), about 0.471.
        var depth = MathF.Sqrt(0.25f * (1 - 1 / 9f));
        AssertNear([new(0, 0, 0), new(2 / 3f, 0, depth), new(4 / 3f, 0, depth), new(2, 0, 0)], panel.GetBaseVertices());
        AssertNear([.. panel.GetBaseVertices().Select(point => point + Vector3.UnitY)], panel.GetTopVertices());
        // Two inner columns make four in all, and each has a base and a top vertex with the same
        // u, so every value comes twice.
        Assert.Equal([0, 0, 1 / 3f, 1 / 3f, 2 / 3f, 2 / 3f, 1, 1], panel.uv.Select(uv => uv.X), new Near());

        panel.Generate(Vector3.Zero, new Vector3(2, 0, 0), 1, -0.5f);
        Assert.Equal(-depth, panel.GetBaseVertices()[1].Z, Tolerance);

        panel.offset = 0.1f;
        // With a curve of 0 the offset is the only thing that can move a vertex along z.
        panel.Generate(Vector3.Zero, new Vector3(2, 0, 0), 1, 0);
        Assert.All(panel.vertices, vertex => Assert.Equal(0.1f, vertex.Z, Tolerance));
    }

    [Fact]
    public void A_base_of_no_length_builds_a_strip_without_a_bulge_and_without_NaN()
    {
        var panel = NewPanel(subdivision: 4);
        panel.Generate(Vector3.One, Vector3.One, 2, 0.7f);

        // A NaN or an infinity in one coordinate makes the sum non-finite as well, so one test
        // covers all three.
        Assert.All(panel.vertices, vertex => Assert.True(float.IsFinite(vertex.X + vertex.Y + vertex.Z)));
        // The curve asked for is 0.7, yet without a base direction there is no side to bulge to,
        // and the points stay put.
        Assert.All(panel.GetBaseVertices(), vertex => Assert.Equal(Vector3.One, vertex));
        Assert.Equal(Vector3.Zero, panel.GetBaseAlignedVector(1));
        Assert.Equal(Quaternion.Identity, panel.CalculateMeshWorldRotation());
    }

    [Fact]
    public void Width_and_height_stand_on_the_pivot_and_setting_the_width_keeps_the_middle_with_the_first_point_on_the_left()
    {
        var panel = NewPanel(subdivision: 0);
        panel.pivotMode = MeshGenerator.PivotPoint.BaseCenter;
        panel.Generate(1.2f, 2, 0);
        Assert.Equal((new Vector3(-0.6f, 0, 0), new Vector3(0.6f, 0, 0)), (panel.firstPoint, panel.secondPoint));

        panel.pivotMode = MeshGenerator.PivotPoint.BaseRight;
        panel.Generate(1.2f, 2, 0);
        Assert.Equal((new Vector3(-1.2f, 0, 0), Vector3.Zero), (panel.firstPoint, panel.secondPoint));

        // The first point now lies on the right. The middle is x = 2, so a width of 2 puts the
        // points at 1 and 3, and the first one must come out on the left.
        panel.ChangeAnchorPoints(new Vector3(3, 0, 0), new Vector3(1, 0, 0));
        panel.Width = 2;
        Assert.Equal((new Vector3(1, 0, 0), new Vector3(3, 0, 0)), (panel.firstPoint, panel.secondPoint));
        Assert.Equal((2f, 2f), panel.GetSize());

        // The flip exchanges the two points, which turns the strip to face the other way without
        // moving it.
        panel.FlipForward();
        Assert.Equal(new Vector3(1, 0, 0), panel.secondPoint);
    }

    [Fact]
    public void The_base_line_repeats_its_dots_by_the_metre_and_the_height_guide_stands_at_the_middle()
    {
        var panel = NewPanel(subdivision: 0);
        panel.Generate(new Vector3(1, 0, 1), new Vector3(1, 0, 2.5f));

        // The base is 1.5 long and the texture repeats 15 times, so ten dots go to each metre.
        Assert.Equal(new Vector2(15, 1), panel.baseVisualizer!.Material.GetTextureScale(Material.MainTextureName));
        Assert.Equal(new Vector3(1, 0, 1.75f), panel.adjustHeightGuide!.Transform.Position);

        // Along +z: world x turned a quarter back about y, and the strip faces +x.
        Assert.Equal(270, Rotations.ToEuler(panel.CalculateMeshWorldRotation()).Y, 0.01f);
        AssertNear([Vector3.UnitX], [panel.CalculateForward()]);
    }

    [Fact]
    public void A_strip_along_x_faces_minus_z_and_turns_with_its_object()
    {
        var panel = NewPanel(subdivision: 0);
        panel.Generate(Vector3.Zero, Vector3.UnitX);
        AssertNear([-Vector3.UnitZ], [panel.CalculateForward()]);

        // The anchor points are local to the object, so a quarter turn about y carries the facing
        // from -z to -x without another Generate.
        panel.Transform.EulerAngles = new Vector3(0, 90, 0);
        AssertNear([-Vector3.UnitX], [panel.CalculateForward()]);
        Assert.Equal(90, Rotations.ToEuler(panel.CalculateMeshWorldRotation()).Y, 0.01f);
    }

    [Fact]
    public void Bad_ids_and_lines_of_unequal_length_change_nothing()
    {
        var panel = NewPanel(subdivision: 0);
        panel.Generate(Vector3.Zero, Vector3.UnitX, 1, 0);
        var built = panel.mesh;

        // Point ids 1 and 2 are the ends of the base. Any other id is logged and must leave even
        // the mesh instance alone, which is why the test compares references.
        panel.ChangeAnchorPoint(3, Vector3.One);
        Assert.Contains("Invalid point ID", world.Log.Problems);
        Assert.Same(built, panel.mesh);

        // Moving the second point from x = 1 to x = 3 rebuilds the strip at once, with a width of
        // 3.
        panel.ChangeAnchorPoint(2, new Vector3(3, 0, 0));
        Assert.Equal(3, panel.Width);

        var joiner = new SceneObject("Joiner").Add(new VerticesJoiner { meshFilter = new MeshRenderer(Primitives.Quad, Plain()) });
        joiner.JoinVectices([Vector3.Zero, Vector3.UnitX], [Vector3.UnitY, Vector3.One]);
        // Kept after a valid join, so that the refused one, with three points against one, can be
        // shown to leave the last good mesh in place.
        var joined = joiner.mesh;
        joiner.JoinVectices([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [Vector3.UnitY]);
        Assert.Contains("VeticesJoiner : vertex set a and set b is not the same count", world.Log.Problems);
        Assert.Same(joined, joiner.mesh);
    }

    [Fact]
    public void A_clear_hides_the_strip_and_a_refresh_shows_it_again_as_it_was()
    {
        var panel = NewPanel(subdivision: 3);
        panel.Generate(Vector3.Zero, new Vector3(1.5f, 0, 0), 0.8f, 0.2f);
        var before = panel.vertices;

        panel.ClearMesh();
        Assert.False(panel.SceneObject.ActiveSelf);
        // Refresh takes no arguments, so points, height and curve have to survive ClearMesh inside
        // the generator.
        panel.Refresh();

        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Equal(before, panel.vertices);
    }

    [Fact]
    public void The_slab_stands_four_strips_one_behind_the_other_and_closes_them_at_every_side()
    {
        var (first, second) = (new SceneObject("First"), new SceneObject("Second"));
        second.Transform.Position = new Vector3(2, 0, 0);
        var slab = new SceneObject("Slab").Add(new GlassGenerator
        {
            firstPoint = first,
            secondPoint = second,
            front = NewPanel(0),
            frontB = NewPanel(0),
            rear = NewPanel(0),
            rearB = NewPanel(0),
            top = NewJoiner(),
            bottom = NewJoiner(),
            left = NewJoiner(),
            right = NewJoiner(),
            offsetExplodeSlider = 0.01f,
            heightSlider = 1.5f,
            subDivSlider = 3.7f,
        });
        // The slab is never told to build; it reads its points and sliders as frames pass.
        world.Step(2);

        Assert.Equal([0, 0.01f, 0.02f, 0.03f], slab.meshGens.Select(panel => panel.offset), new Near());
        // The slider value 3.7 is cut down to 3 inner columns, not rounded to 4.
        Assert.All(slab.meshGens, panel => Assert.Equal((3, 1.5f), (panel.subdivision, panel.height)));
        // Three inner columns and two ends make 5 points along an edge, and the joiner holds two
        // such edges. The side joiners need only the 2 + 2 corner points.
        Assert.Equal(2 * 5, slab.top.vertices.Length);
        Assert.Equal(4, slab.left.vertices.Length);
        // The second vertex of the side already lies on the rearmost strip, at three times the
        // offset step of 0.01.
        Assert.Equal(0.03f, slab.left.vertices[1].Z, Tolerance);

        second.Transform.Position = new Vector3(3, 0, 0);
        world.Step();
        Assert.Equal(3, slab.front.Width, Tolerance);
    }

    private static VerticesJoiner NewJoiner() =>
        new SceneObject("Joiner").Add(new VerticesJoiner { meshFilter = new MeshRenderer(Primitives.Quad, Plain()) });

    /// <summary>
    /// Both sides share one material and the helpers hang on the same object, so a panel is
    /// complete before its first Generate. A subdivision of 0 means two columns, the ends alone.
    /// </summary>
    private static MeshGenerator NewPanel(int subdivision)
    {
        var holder = new SceneObject("Panel");
        var material = Plain();
        return holder.Add(new MeshGenerator
        {
            subdivision = subdivision,
            singleSidedMat = material,
            doubleSidedMat = material,
            rend = holder.Add(new MeshRenderer(Primitives.Quad, material)),
            baseVisualizer = DottedLine.AddTo(holder, Color.White),
            adjustHeightGuide = holder.AddChild("Guide"),
        });
    }

    private static Material Plain() => new("Halvo/Unlit");

    private static void AssertNear(IReadOnlyList<Vector3> expected, IReadOnlyList<Vector3> actual)
    {
        // Zip stops at the shorter list, so without this check missing or extra points would pass
        // unseen.
        Assert.Equal(expected.Count, actual.Count);
        foreach (var (want, got) in expected.Zip(actual))
            Assert.True(Vector3.Distance(want, got) < Tolerance, $"{got} is not {want}");
    }

    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < Tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must then share a hash code, which only a
        /// constant can promise.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}

/*
 * Draws small scenes and checks the resulting pixels, the number of draws and the count of live
 * graphics objects. The world, the camera with its target, and helpers such as Show and
 * AssertShows come from TestStudio; a test places objects, lets the world step and looks at places
 * in the picture, counted from its middle. Smaller z is nearer to the camera. Light is computed in
 * linear values, so expected blends are written as linear numbers and converted by FromLight.
 */
using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Engine.Tests.Graphics;

public sealed class DrawingTests : TestStudio
{
    [Fact]
    public void PicturesComeOutUprightAndInTheirOwnColours()
    {
        // Point filtering keeps neighbouring texels from mixing, so the picture can be compared
        // byte for byte.
        var ramp = new Texture2D(Size, Size) { Filter = TextureFilter.Point };
        for (var i = 0; i < Size * Size; i++)
            ramp.SetPixel(i % Size, i / Size, new Color(i % 256 / 255f, i / Size / 63f, 0.5f));
        Show(new Material(Shader.Unlit) { MainTexture = ramp }, size: 2);

        World.Step();

        Assert.Equal(ramp.Pixels, Target.Pixels.ToArray());
    }

    [Fact]
    public void OnlyFrontFacesOnTheCamerasLayersShowAndTheNearestWins()
    {
        Show(Unlit(Red), mesh: Primitives.Cube);
        Show(Unlit(Blue), new Vector3(0, 0, 2), size: 2);
        // Nearer than the cube but turned away from the camera, so it must not cover the red.
        Show(Unlit(Green), new Vector3(0, 0, -1)).Transform.EulerAngles = new Vector3(0, 180, 0);
        var hidden = Show(Unlit(Color.White), new Vector3(0, 0, -2));
        hidden.SceneObject.Layer = 31;
        // A negative scale reverses the winding of the triangles; the quad must still count as
        // facing the camera.
        hidden.Transform.LocalScale = new Vector3(-1, 1, 1);

        Camera.CullingMask = 1;
        AssertShows(Red);
        AssertShows(Blue, 0.8f, 0.8f);
        // The highest layer uses the sign bit of the mask, so the mask is negative here and must
        // be tested bit by bit, not by being above zero.
        Camera.CullingMask = 1 << 31;
        AssertShows(Color.White);
    }

    [Fact]
    public void SlantedEdgesAreSmoothed()
    {
        // The colour is brighter than white on purpose. Averaged before being limited, an edge
        // half covered would give 1.5 and come out as plain white, leaving too few levels.
        Show(Unlit(new Color(3, 3, 3))).Transform.EulerAngles = new Vector3(0, 0, 20);
        World.Step();

        Assert.InRange(Target.Pixels.ToArray().Distinct().Count(), 4, 5);
    }

    [Fact]
    public void TwoSamplesSmoothAnEdgeInHalves()
    {
        Camera.Samples = 2;
        Show(Unlit(new Color(3, 3, 3))).Transform.EulerAngles = new Vector3(0, 0, 20);
        World.Step();

        var levels = Target.Pixels.ToArray().Chunk(4).Select(pixel => pixel[0]).Distinct().Order().ToList();
        Assert.Equal(3, levels.Count);
        // Half cover is 0.5 in linear light, which is about 188 of 255 in gamma; averaging gamma
        // values would give about 128.
        Assert.InRange(levels[1], 180, 194);
    }

    [Fact]
    public void ACameraThatSmoothsItsMotionIsSmoothAndLeavesNoTrailOnTheWayAndDrawsAllItsSamplesOnceStill()
    {
        Camera.SmoothsMotion = true;
        // A child of the moving camera, so it shares its position. It is disabled and draws only
        // when Render is called, giving a picture without smoothing over time to compare with.
        var still = Camera.SceneObject.AddChild("Still").Add(
            new Camera { Orthographic = true, OrthographicSize = 1, Target = new RenderTexture(Size, Size), Enabled = false });
        var square = Show(Unlit(new Color(3, 3, 3)), size: 0.5f);
        square.Transform.EulerAngles = new Vector3(0, 0, 20);
        World.Step();

        for (var frame = 0; frame < 24; frame++)
        {
            Camera.Transform.Position += new Vector3(0.03f, 0.01f, 0);
            World.Step();
            still.Render();
            var (moving, standing) = (Target.Pixels.ToArray(), still.Target!.Pixels.ToArray());
            Assert.True(moving.Distinct().Count() > 3, $"The edges are jagged in frame {frame}.");
            // The mean difference over all bytes, so a few differing edge pixels are allowed but a
            // shifted or smeared picture is not.
            var error = moving.Zip(standing, (a, b) => Math.Abs(a - b)).Average();
            Assert.True(error < 2, $"Frame {frame} is {error} levels from the still picture on average.");

            // Where the square was at the start and is no more.
            Assert.True(frame < 12 || moving[(Size / 2 * Size + Size / 2 + 6) * 4] < 8, $"The square trails in frame {frame}.");
        }

        var drawn = Target.Version;
        World.Step(3);
        // Three steps at rest bring exactly one more draw, which must equal the still picture to
        // the last byte.
        Assert.Equal(drawn + 1, Target.Version);
        Assert.Equal(still.Target!.Pixels.ToArray(), Target.Pixels.ToArray());
    }

    [Fact]
    public void SheetsBlendInLinearLightByQueueAndThenFromBackToFront()
    {
        Camera.BackgroundColor = Color.White;
        var near = Sheet(through: new Vector4(0.5f, 1, 0, 0), glow: 0, z: -1);
        Sheet(through: new Vector4(0.5f, 0.25f, 0.5f, 0), glow: 9, z: 1);
        // The far sheet turns white into (0.75, 0.5, 0.75): its factors plus 0.25, which is what
        // its glow amounts to here. The near one multiplies this by (0.5, 1, 0), giving (0.375,
        // 0.5, 0).
        AssertShows(FromLight(0.375f, 0.5f, 0));

        // A lower queue is drawn earlier whatever the depth. White times (0.5, 1, 0) comes first,
        // then the far sheet's factors and its 0.25 give (0.5, 0.5, 0.25).
        near.Material.RenderQueue = 2999;
        AssertShows(FromLight(0.5f, 0.5f, 0.25f));
    }

    [Fact]
    public void EachRefractingSheetSeesAFreshCopyThatReachesBeyondItsOutline()
    {
        Show(Unlit(Red), new Vector3(0.5f, 0, 3), size: 0.2f);
        // Each sheet shows what lies 0.5 to its right. The far one at 0 picks up the red at 0.5,
        // and the near one at -0.5 picks up the far one's result at 0, so it needs a copy made
        // after the far one was drawn.
        foreach (var (x, z) in new[] { (0, 2), (-0.5f, 1) })
            Show(new Material("Test/Sheet"), new Vector3(x, 0, z), size: 0.2f).Material.EnableKeyword("SHIFT");

        AssertShows(Red, -0.5f);
    }

    [Fact]
    public void RefractingSheetsApartSeeWhatLiesBehindEachAndWhatIsDrawnOverThemComesAfter()
    {
        Show(Unlit(Red), new Vector3(-0.2f, 0.5f, 4), size: 0.3f);
        Show(Unlit(Blue), new Vector3(-0.2f, -0.5f, 4), size: 0.3f);
        foreach (var (y, z) in new[] { (0.5f, 3), (-0.5f, 1) })
            Show(new Material("Test/Sheet"), new Vector3(-0.7f, y, z), size: 0.2f).Material.EnableKeyword("SHIFT");
        // Lies in depth between the two refracting sheets and in front of the upper one, so it
        // must be drawn after that one and halve the red it shows.
        var over = Show(new Material("Test/Sheet"), new Vector3(-0.7f, 0.5f, 2), size: 0.3f);
        over.Material.SetVector("_Through", new Vector4(0.5f, 0.5f, 0.5f, 1));

        AssertShows(FromLight(0.5f, 0, 0), -0.7f, 0.5f);
        AssertShows(Blue, -0.7f, -0.5f);
    }

    [Fact]
    public void AlikeSheetsInOnePlaceAreEachLaidOverWhatIsBehindAndLeaveNothingBehindWhenGone()
    {
        Camera.BackgroundColor = Color.White;
        // A first sheet is drawn and destroyed so that objects which outlast a sheet, such as its
        // shader, are already counted in "before".
        Sheet(through: Vector4.One, glow: 0, z: 0).SceneObject.Destroy();
        World.Step(2);
        var before = GraphicsDriver.LiveObjects;
        // The two differ in mesh but have equal settings and one position. Each must darken what
        // is behind it: 0.5 * 0.5 = 0.25 of the white background.
        var sheets = new[] { Primitives.Quad, Primitives.Cube }.Select(mesh =>
        {
            var sheet = Sheet(through: new Vector4(0.5f, 0.5f, 0.5f, 1), glow: 0, z: 0);
            sheet.Mesh = mesh;
            sheet.Transform.LocalScale = new Vector3(1, 1, 0.01f);
            return sheet;
        }).ToList();

        // The cube shows its front face over the middle, in front of the sheet.
        AssertShows(FromLight(0.25f, 0.25f, 0.25f));
        sheets.ForEach(sheet => sheet.SceneObject.Destroy());
        World.Step(2);
        Assert.Equal(before, GraphicsDriver.LiveObjects);
    }

    [Fact]
    public void CommandBuffersHandTheOpaquePictureToLaterMaterials()
    {
        Show(Unlit(Green), new Vector3(0.5f, 0.5f, 1));
        // Lets nothing through and does not glow, so it is black by itself, and any green in its
        // area must come from the grabbed texture.
        Sheet(through: Vector4.Zero, glow: 0, z: 0);
        var buffer = new CommandBuffer("Grab");
        buffer.GetTemporary("small", 16, 16, RenderTextureFormat.ARGB32);
        buffer.Blit(CommandBuffer.CameraTarget, "small");
        buffer.SetGlobalTexture("_Grabbed", "small");

        Camera.AddCommandBuffer(CameraEvent.BeforeTransparent, buffer);
        AssertShows(Green, 0.25f, 0.25f);
        // The green lies in the upper half, so black below shows that the copy is not upside down.
        AssertShows(Color.Black, 0.25f, -0.25f);
        Camera.RemoveCommandBuffer(CameraEvent.BeforeTransparent, buffer);
        // With the buffer removed, the sheet must no longer find the earlier grab.
        AssertShows(Color.Black, 0.25f, 0.25f);
    }

    [Fact]
    public void LitSurfacesAreBrightTowardsTheLight()
    {
        new SceneObject("Night").Add(new Surroundings { AmbientSky = Color.Black, AmbientGround = Color.Black });
        // The light shines towards negative x, so it reaches the sphere from the right.
        new SceneObject("Sun").Add(new Light()).Transform.LookAt(-Vector3.UnitX);
        Show(new Material(Shader.Standard) { Color = Red }, size: 2, mesh: Primitives.Sphere).Material.SetFloat("_Glossiness", 0);

        // The sphere has radius 1, so at x = 0.5 its normal has an x of 0.5, which is also the
        // cosine to the light: half of full red in linear light.
        Assert.Equal(0.5f, Color.ToLinear(At(0.5f, 0).R), 0.06f);
        AssertShows(Color.Black, -0.5f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMirrorShowsWhatIsBehindTheViewerOnTheRightSide(bool fromProbe)
    {
        var mirror = Show(new Material(Shader.Standard), size: 2);
        mirror.Material.SetFloat("_Metallic", 1);
        mirror.Material.SetFloat("_Glossiness", 1);
        (Camera.Orthographic, Camera.FieldOfView) = (false, 22);
        if (fromProbe)
        {
            // Covers 0 to 4 in x and y behind the viewer and is turned to face the mirror, so red
            // belongs in the upper right quarter alone, as with the cubemap in the other case.
            Show(Unlit(Red), new Vector3(2, 2, -8), size: 4).Transform.EulerAngles = new Vector3(0, 180, 0);
            var probe = new SceneObject("Probe").Add(new ReflectionProbe());
            probe.Render();
            mirror.ProbeAnchor = probe.Transform;
        }
        else
        {
            var cube = new Cubemap(64, direction => direction is { X: > 0, Y: > 0, Z: < 0 } ? Vector3.UnitX : Vector3.Zero);
            new SceneObject("Around").Add(new Surroundings { Reflection = cube });
        }

        // The three places together rule out a reflection swapped left to right or upside down.
        AssertShows(Red, 0.5f, 0.5f);
        AssertShows(Color.Black, -0.5f, 0.5f);
        AssertShows(Color.Black, 0.5f, -0.5f);
    }

    [Fact]
    public void AProbeRenewedAFaceACallIsShownWholeAndAsEvenAtEveryBlur()
    {
        var mirror = Show(new Material(Shader.Standard), size: 2);
        mirror.Material.SetFloat("_Metallic", 1);
        // The probe's mask of 1 takes in layer 0 alone, so the mirror does not appear in its own
        // reflection.
        mirror.SceneObject.Layer = 1;
        var sky = new Color(0.2f, 0.4f, 0.8f);
        var probe = new SceneObject("Probe").Add(new ReflectionProbe { BackgroundColor = sky, CullingMask = 1 });
        mirror.ProbeAnchor = probe.Transform;

        // Starts at 1 because the last call, the one that returns true, ends the loop before the
        // increment.
        var calls = 1;
        for (; !probe.Renew(place: 0); calls++)
            World.Step();
        Assert.Equal(1 + 6 + 1, calls);

        // All around is the same light, so every level of the picture holds it, however blurred.
        var seen = ((float[])[1, 0.5f, 0]).Select(gloss =>
        {
            mirror.Material.SetFloat("_Glossiness", gloss);
            return At(0, 0);
        }).ToList();
        // Without this check a mirror that is black at all three settings would pass as even.
        Assert.True(seen[0].B > 0.5f, $"The mirror shows {seen[0]}.");
        Assert.All(seen, color => Assert.True(Vector4.Distance(color.ToVector(), seen[0].ToVector()) < 0.02f, $"{color} is not {seen[0]}."));
    }

    [Fact]
    public void TheOutdoorsShowsInAWindowEvenIfThatRunsOnBehindTheViewer()
    {
        Camera.Orthographic = false;
        var window = new Bounds(new Vector3(1, -1, -9), new Vector3(1, 1, 0));
        new SceneObject("Indoors").Add(new Surroundings { Windows = [window] });
        var view = new SceneObject("View").Add(new MeshRenderer(Primitives.Quad, Unlit(Green)) { IsOutdoors = true });
        // Large enough to fill the picture, so black at 0.25 proves that the view is cut off at
        // the window's edge.
        view.Transform.LocalScale = new Vector3(50);

        AssertShows(Green, 0.95f, 0.9f);
        AssertShows(Green, 0.4f);
        AssertShows(Color.Black, 0.25f);
    }

    [Fact]
    public void ACameraDrawsOnlyWhenSomethingItSeesHasChanged()
    {
        var texture = Texture2D.Solid(Red);
        var seen = Show(new Material(Shader.Unlit) { MainTexture = texture });
        var outOfView = Show(Unlit(Blue), new Vector3(9, 0, 0));
        World.Step();

        (Action Change, int Draws)[] changes =
        [
            (() => outOfView.Material.Color = Green, 0),
            (() => seen.Transform.Position = Vector3.Zero, 0),
            (() => seen.Transform.Position = Vector3.UnitY, 1),
            (() => seen.Material.Color = Green, 1),
            (() => seen.Material.Color = Green, 0),
            (texture.Apply, 1),
            (() => Camera.OrthographicSize = 2, 1),
            (() => seen.Enabled = false, 1),
        ];
        Assert.All(changes, step =>
        {
            var before = Target.Version;
            step.Change();
            // Three steps for one change also catch a camera that goes on drawing after it.
            World.Step(3);
            Assert.Equal(step.Draws, Target.Version - before);
        });
    }

    [Fact]
    public void APictureIsCurrentFromTheCamerasTurnUntilItsTargetChanges()
    {
        Show(Unlit(Red));
        Assert.False(Camera.IsPictureCurrent);

        World.Step();
        Assert.True(Camera.IsPictureCurrent);

        Camera.Target = new RenderTexture(Size, Size);
        Assert.False(Camera.IsPictureCurrent);
        World.Step();
        Assert.True(Camera.IsPictureCurrent);

        // Without a target there is no picture to be current, so the step after this does not make
        // it true.
        Camera.Target = null;
        World.Step();
        Assert.False(Camera.IsPictureCurrent);
    }

    [Fact]
    public void GlObjectsGoWithWhatTheyServeAndWithTheWorld()
    {
        World.Step();
        // The baseline is taken after a step, when the camera has already made its own objects.
        var withCamera = GraphicsDriver.LiveObjects;
        var shape = Show(new Material(Shader.Unlit) { MainTexture = Texture2D.Solid(Red) }, mesh: Primitives.Cube);
        shape.SceneObject.Add(new ReflectionProbe()).Render();
        Camera.Capture(10, 20);
        Assert.True(GraphicsDriver.LiveObjects > withCamera);

        shape.SceneObject.Destroy();
        // The shape's mesh, texture and probe and the objects from Capture must all be released by
        // now; the restart then takes the camera's as well.
        World.Step(2);
        Assert.Equal(withCamera, GraphicsDriver.LiveObjects);
        World.Restart();
        Assert.Equal(0, GraphicsDriver.LiveObjects);
    }

    /// <summary>
    /// Converts linear light to the gamma values in which picture colours are compared.
    /// </summary>
    private static Color FromLight(float r, float g, float b) => new(Color.ToGamma(r), Color.ToGamma(g), Color.ToGamma(b));

    /// <summary>
    /// Makes a see-through sheet: "through" multiplies what lies behind it, channel by channel, and
    /// "glow" adds light of its own.
    /// </summary>
    private static MeshRenderer Sheet(Vector4 through, float glow, float z)
    {
        var sheet = Show(new Material("Test/Sheet"), new Vector3(0, 0, z));
        sheet.Material.SetVector("_Through", through);
        sheet.Material.SetFloat("_Glow", glow);
        return sheet;
    }
}

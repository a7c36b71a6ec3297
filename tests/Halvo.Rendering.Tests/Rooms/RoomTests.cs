/*
 * Checks whole rooms as a viewer would see them: a room is built, dressed with glass and stepped
 * through frames, and then pixels and draw counters are read from it. Apart from the light-map and
 * probe checks, the tests start in Enter, which returns only once the dressing is done. Expected
 * places come from geometry: a world point, often an object's mirror image across a pane's plane,
 * is projected through the room's camera and the pixel there is judged. That projection uses the
 * camera as it stands at the call, so it must be made before the camera leaves the captured view.
 */
using System.Numerics;
using Halvo.Core.Enums;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Layers;
using Halvo.Rendering.Rooms;
using Halvo.Rendering.Rooms.LightMaps;
using Halvo.Rendering.Rooms.Modelling;

namespace Halvo.Rendering.Tests.Rooms;

public sealed class RoomTests : GlassTest
{
    public static TheoryData<RoomType> Types => [.. RoomPlan.Types];

    /// <summary>
    /// The checksum computed from the plan must match the one stored with the baked light, so
    /// changing a room's plan without baking its light again fails here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Types))]
    public void TheLightWasBakedForTheRoomAsItIs(RoomType type) =>
        Assert.Equal(LightMap.ChecksumOf(RoomPlan.Of(type)), LightMap.Load(type).Checksum, tolerance: 0.01);

    /// <summary>
    /// Saves two stations of each room for the contact sheet, then walks the stations to find one
    /// from which each pane can be picked.
    /// </summary>
    [Fact]
    public void EveryPanesMarkerCanBeSeenAndTappedFromSomeStation()
    {
        List<(string, Texture2D)> cells = [];
        foreach (var type in RoomPlan.Types)
        {
            var room = Enter(type);
            var caption = type is RoomType.Livingroom ? "Living room" : $"{type}";
            cells.Add((caption, room.Still(0, 720, 360)));
            cells.Add(($"{caption}, second station", room.Still(1, 720, 360)));
            Assert.NotNull(Data.GetLayerWithCode(room.Plan.DefaultGlassCode));

            // A pane that another pane links to needs no marker of its own here, so only the panes
            // that no other names are checked.
            var leaders = room.Panes.Except(room.Panes.SelectMany(pane => pane.Linked)).ToList();
            leaders.ForEach(ShowMarker);
            var stations = Enumerable.Range(0, room.Stations.camPos.Count);
            // The search stops at the first station that works, and the assertion lists the names
            // of the panes that have none.
            Assert.Empty(leaders.Where(pane => !stations.Any(at => IsInReach(room, pane, at))).Select(pane => pane.Plan.Name));
            room.SceneObject.Destroy();
            World.Step();
        }

        ContactSheet.Save("rooms", columns: 2, cells);
    }

    [Fact]
    public void FurnitureMadeAheadFurnishesOneRoomOnlyAndTheNextIsMadeAfresh()
    {
        // The bathroom is expected once but entered twice, so the second one cannot use the
        // furniture made ahead for the first.
        Room.Expect([RoomType.Kitchen, RoomType.Bathroom]);
        var first = Enter(RoomType.Bathroom);
        var second = Enter(RoomType.Bathroom);

        // Rooms that shared their meshes would lose them together when either goes.
        var (made, again) = (Furniture(first), Furniture(second));
        Assert.True(made.Count > 10, $"The bathroom has {made.Count} pieces of furniture.");
        // Equal counts show that both rooms are fully furnished, and the empty intersection shows
        // that they share no mesh.
        Assert.Equal(made.Count, again.Count);
        Assert.Empty(made.Intersect(again));
        first.SceneObject.Destroy();
        second.SceneObject.Destroy();
        World.Step();

        // Children without a renderer or a mesh give null, which OfType drops, so only real meshes
        // are counted and compared.
        static List<Mesh> Furniture(Room room) =>
            [.. room.SceneObject.Children.Select(child => child.Get<MeshRenderer>()?.Mesh).OfType<Mesh>()];
    }

    [Fact]
    public void ASwitchGlidesToTheNextStationAndIgnoresPressesOnTheWay()
    {
        var room = Enter(RoomType.Kitchen);
        var (stations, camera) = (room.Stations, room.Camera.Transform);
        var (first, last) = (stations.camPos[0].Transform.Position, stations.camPos[^1].Transform.Position);
        var reflection = stations.probs[0].Picture!;
        var drawn = reflection.Version;

        // Going back from station 0 wraps round to the last one. The second press comes in
        // mid-glide and must not move the target on by another station.
        stations.PrevCam();
        World.Advance(0.75f);
        stations.PrevCam();
        Assert.Equal(0, Vector3.Distance((first + last) / 2, camera.Position), 0.05f);
        // The new station is already the only active one halfway there, while the reflection is
        // not redrawn until the camera arrives.
        Assert.Equal([stations.camPos[^1]], stations.camPos.Where(station => station.ActiveSelf));
        Assert.Equal(drawn, reflection.Version);

        // 1.6 seconds after the first press the glide is over, and the arrival has drawn the
        // reflection exactly once.
        World.Advance(0.85f);
        Assert.Equal(0, Vector3.Distance(last, camera.Position), 1e-4f);
        Assert.Equal(drawn + 1, reflection.Version);
        // Going on from the last station wraps round to 0, and numchoose shows this at once,
        // before any further step.
        stations.NextCam();
        Assert.Equal(0, stations.numchoose);
    }

    [Fact]
    public void OnArrivalTheReflectionsAreDrawnAFaceAFrameAndThePictureInFramesOfItsOwn()
    {
        var room = Enter(RoomType.Bathroom);
        var (stations, picture) = (room.Stations, room.Camera.Target!);
        Assert.True(stations.probs.Count > 2, "The bathroom has no planes of glass to reflect.");
        // Counted before the switch, so that faces drawn during the glide are included in the
        // totals below as well.
        var before = stations.probs.Select(probe => probe.FacesDrawn).ToList();
        stations.NextCam();
        World.Step();
        World.StepUntil(() => !room.Glide.IsMoving);

        // For each frame, the number of reflection faces drawn in it and whether the picture was
        // drawn too, both found by comparing counters before and after the step.
        List<(int Faces, bool Drawn)> frames = [];
        for (var frame = 0; frame < 120; frame++)
        {
            var (faces, drawn) = (stations.probs.Sum(probe => probe.FacesDrawn), picture.Version);
            World.Step();
            frames.Add((stations.probs.Sum(probe => probe.FacesDrawn) - faces, picture.Version != drawn));
        }

        // The room's own probe and those of the mirrors that moved with the viewer are drawn anew, each whole.
        var drawnAnew = stations.probs.Select((probe, index) => probe.FacesDrawn - before[index]).ToList();
        // A probe has six faces, so a total of 0 means untouched and 6 means drawn once in full;
        // anything between would leave a reflection of mixed ages.
        Assert.All(drawnAnew, faces => Assert.Contains(faces, (int[])[0, 6]));
        Assert.True(drawnAnew.Count(faces => faces > 0) > 2, $"Only {string.Join(", ", drawnAnew)} faces were drawn anew.");
        // A maximum of exactly 1 proves both that no frame draws two faces and that some faces
        // were still drawn in the frames watched.
        Assert.Equal(1, frames.Max(frame => frame.Faces));
        Assert.DoesNotContain(frames, frame => frame is { Faces: > 0, Drawn: true });
        Assert.Contains(frames, frame => frame.Drawn);
    }

    [Fact]
    public void MirrorGlassShowsAnObjectWhereItsImageIs()
    {
        var room = Enter(RoomType.Bedroom, "2001", "2001", "2001");
        var mirror = room.Panes[1].Transform.Position;
        var magenta = new Material(Shader.Unlit) { Color = new Color(1, 0, 1) };
        var ball = room.SceneObject.AddChild(new MeshRenderer(Primitives.Sphere, magenta));
        // The ball hangs 2 in front of the mirror, so its image lies 2 behind it at the same X and
        // Y, which is the point read below.
        ball.Transform.Position = mirror + new Vector3(0.4f, 0.2f, -2);
        ball.Transform.LocalScale = new Vector3(0.25f);

        var picture = room.Still(0, 400, 200);

        var seen = PixelAt(room, picture, mirror + new Vector3(0.4f, 0.2f, 2));
        Assert.True(seen is { R: > 0.7f, G: < 0.4f, B: > 0.7f }, $"The mirror shows {seen}.");
    }

    [Fact]
    public void TheFacadeMirrorsAPaleGratingAsSharplyAsItIsSeen()
    {
        var room = Enter(RoomType.Exterior, [.. Enumerable.Repeat("2001", 18)]);
        // The facade's plane lies at this Z, and a point at Z has its image at 2 * facade - Z.
        var facade = room.Panes[0].Transform.Position.Z;

        // Bars 4 pixels apart on the screen, behind the viewer: all that shows of them is their image behind the glass.
        var bars = Enumerable.Range(0, 7).Select(bar => new Vector3(-3.3f + bar * 0.22f, 1.5f, -17)).ToList();
        bars.ForEach(bar => Post(room, bar, new Vector3(0.11f, 1.2f, 0.11f)));
        room.JumpTo(0);
        var picture = room.Camera.Capture(864, 432);

        var images = bars.Select(bar => PlaceOf(room, picture, bar with { Z = 2 * facade - bar.Z })).ToList();
        Assert.All(images, image => Assert.True(IsMagenta(picture.GetPixel(image.X, image.Y)), $"The mirror loses the bar at {image}."));

        // Between the bars the garden shows again.
        var gaps = images.Zip(images.Skip(1), (a, b) => Magenta(picture.GetPixel((a.X + b.X) / 2, a.Y))).ToList();
        // Pure magenta scores 1 and grey 0. Seven bars leave six midpoints, and even the worst of
        // them has to stay mostly free of the bars' colour.
        Assert.True(gaps.Max() < 0.35f, $"The bars run together: {string.Join(' ', gaps)}.");
    }

    [Fact]
    public void TheFacadeByDayReflectsTheSkyOverTheDarkerRoomsBehindIt()
    {
        // A mirror in every pane tells where the facade faces the sky from the first station, which looks at it nearly straight on.
        var mirrored = Enter(RoomType.Exterior, [.. Enumerable.Repeat("2001", 18)]);
        var faced = mirrored.Still(0, 400, 200);
        // The outlines are taken while this room's camera still stands where the picture was made.
        // They serve for the second room too, which is captured from the same station at the same
        // size.
        var panes = mirrored.Panes.Select(pane => Outline(mirrored, pane, faced)).ToList();
        var below = mirrored.Panes.Where(pane => pane.Plan.Name.StartsWith("Facade", StringComparison.Ordinal))
            .Select(pane => Outline(mirrored, pane, faced)).ToList();
        mirrored.SceneObject.Destroy();
        World.Step(2);
        var clear = Enter(RoomType.Exterior).Still(0, 400, 200);

        // The mirrored picture picks the pixels: bright in blue and clearly bluer than red in
        // linear light. The same pixels are then read from the clear facade.
        var sky = (
            from pane in panes
            from x in Enumerable.Range(pane.Left, pane.Width)
            from y in Enumerable.Range(pane.Y, pane.Height)
            let mirror = faced.GetPixel(x, y).ToLinear()
            where mirror.Z > 0.45f && mirror.Z > mirror.X + 0.2f
            select (Mirror: mirror, Glass: clear.GetPixel(x, y).ToLinear())).ToList();
        Assert.True(sky.Count > 2000, $"Only {sky.Count} pixels of the facade face the sky.");

        // There the glass holds the sky's colour, which outshines the warm light of the rooms behind it.
        var skyBlue = sky.Average(pixel => pixel.Mirror.Z) / sky.Average(pixel => pixel.Mirror.X);
        // Ratios of blue to red compare colour apart from brightness, as clear glass reflects far
        // less than a mirror. Were the sky twice as blue as red, the glass would need more than
        // 1.5.
        var glassBlue = sky.Average(pixel => pixel.Glass.Z) / sky.Average(pixel => pixel.Glass.X);
        Assert.True(glassBlue > 0.75f * skyBlue, $"The sky is {skyBlue} times as blue as red, and the facade there {glassBlue}.");
        Assert.True(sky.Average(pixel => pixel.Glass.Z) > 0.1f, "The facade is dark where it faces the sky.");

        // The glass front below faces the garden, and its green shows over the rooms, which only the daylight lights.
        var garden = (
            from pane in below
            from x in Enumerable.Range(pane.Left, pane.Width)
            from y in Enumerable.Range(pane.Y, pane.Height)
            let mirror = faced.GetPixel(x, y).ToLinear()
            where mirror.Y > 1.15f * mirror.X && mirror.Y > mirror.Z
            select (Mirror: mirror, Glass: clear.GetPixel(x, y).ToLinear())).ToList();
        Assert.True(garden.Count > 2000, $"Only {garden.Count} pixels of the glass front face the garden.");
        var gardenGreen = garden.Average(pixel => pixel.Mirror.Y) / garden.Average(pixel => pixel.Mirror.X);
        var glassGreen = garden.Average(pixel => pixel.Glass.Y) / garden.Average(pixel => pixel.Glass.X);
        Assert.True(glassGreen > 0.535f * gardenGreen, $"The garden is {gardenGreen} times as green as red, and the glass front there {glassGreen}.");
    }

    [Fact]
    public void ClearGlassShowsTheRoomFaintlyAndAsSeenFromWhereTheViewerStands()
    {
        var room = Enter(RoomType.Bedroom, [.. Enumerable.Repeat("1001", 12)]);
        var headboard = room.Panes.Where(pane => pane.Plan.Name.StartsWith("Headboard", StringComparison.Ordinal)).ToList();
        var wall = headboard[0].Transform.Position.Z;
        var lamp = new Vector3(3.6f, 1.9f, 0.08f);
        // The lamp's image behind the headboard wall has the same X and Y, with its Z reflected
        // about the wall's plane.
        var image = lamp with { Z = 2 * wall - lamp.Z };
        List<int> seenAt = [];
        foreach (var station in (int[])[0, 2])
        {
            room.JumpTo(station);
            var bare = room.Camera.Capture(400, 200);
            var post = Post(room, lamp, new Vector3(0.12f));
            // The jump is repeated with the lamp in place, so that both captures follow an arrival
            // at the same station and differ only by the lamp.
            room.JumpTo(station);
            var lit = room.Camera.Capture(400, 200);
            post.SceneObject.Destroy();
            World.Step();

            // Where the eye sees the image through the glass, and how far the picture is from it there and elsewhere.
            var eye = room.Camera.Transform.Position;
            // The line of sight from the eye to the image crosses the wall's plane here. A
            // headboard pane must cover that X, or there would be no glass to show the lamp.
            var onGlass = Vector3.Lerp(eye, image, (wall - eye.Z) / (image.Z - eye.Z));
            Assert.Contains(headboard, pane => pane.Plan.Size.X / 2 > Math.Abs(onGlass.X - pane.Transform.Position.X));
            var (x, y) = PlaceOf(room, lit, image);
            var there = Gain(bare.GetPixel(x, y), lit.GetPixel(x, y));
            // 30 pixels to the side the lamp must leave no trace, which rules out a tint spread
            // over the whole pane.
            var elsewhere = Gain(bare.GetPixel(x + 30, y), lit.GetPixel(x + 30, y));
            Assert.True(there is > 0.02f and < 0.25f, $"From station {station} the glass gives {there} of the lamp.");
            Assert.True(elsewhere < 0.01f, $"From station {station} the lamp shows elsewhere: {elsewhere}.");
            seenAt.Add(x);
        }

        // A reflection that follows the viewer appears at different columns from the two stations;
        // one painted onto the glass would not move like this.
        Assert.True(Math.Abs(seenAt[0] - seenAt[1]) > 40, $"The reflection stays at {seenAt[0]}.");

        // The rise in magenta between two captures. Light added equally to all three channels
        // cancels out, so a general brightening counts as 0.
        static float Gain(Color before, Color after) => (after.R + after.B) / 2 - (before.R + before.B) / 2 - (after.G - before.G);
    }

    [Fact]
    public void TheReededPartitionBreaksALineMetresBehindItIntoBandsWhereItsPageOnlyRipplesOne()
    {
        // A reed is a lens, which shifts what lies behind it by the angle it bends the light through times the distance. Through the
        // partition a slanted line 2 m behind is cut into pieces that stand reeds apart; on the page, before its backdrop, it ripples.
        const int ReedsToATile = 12;
        const float Slant = 30;
        var room = Enter(RoomType.Livingroom);
        var partition = room.Panes.Single(pane => pane.Plan.Name == "Partition");
        room.JumpTo(0);
        var eye = room.Camera.Transform.Position;
        var middle = partition.Transform.Position;
        // Extends the ray from the eye through the pane's middle until it is 2 deeper in Z, so the
        // line appears centred in the pane. With the eye 4 before the pane the factor is 6 / 4 =
        // 1.5.
        var behind = eye + (middle - eye) * ((middle.Z + 2 - eye.Z) / (middle.Z - eye.Z));
        Line(room.SceneObject, behind, 1.4f, 0.05f);
        var inRoom = room.Camera.Capture(864, 432);
        // The texture repeats Tiling.X times per unit of width and each tile holds 12 reeds; the
        // face on the page is counted as a single tile.
        var reeds = partition.Plan.Size.X * partition.Plan.Tiling.X * ReedsToATile;
        var roomShift = ReedsShifted(inRoom, room.Camera, partition.Transform.TransformPoint, reeds);

        Render("1010");
        Stage.Camera.Target = new RenderTexture(256, 256);
        // Cancels the pose's own turn. OnFace interpolates between the corners of an axis-aligned
        // box, which matches the face only while it is not turned.
        Stage.Turntable.Transform.LocalEulerAngles = new Vector3(0, -Stage.Pose.Transform.LocalEulerAngles.Y, 0);
        World.Step();
        var face = Stage.Renderer.layerRenderers.OfType<GlassLayerRenderer>().Single().faceFront.Get<MeshRenderer>()!.Bounds;
        Vector3 OnFace(Vector3 share) => Vector3.Lerp(face.Min, face.Max, share + new Vector3(0.5f));
        Line(Stage.SceneObject, OnFace(Vector3.Zero) + new Vector3(0, 0, 0.4f), 0.9f, 0.02f);
        var onPage = Stage.Camera.Capture(512, 512);
        var pageShift = ReedsShifted(onPage, Stage.Camera, OnFace, ReedsToATile);

        // The lower bound shows that the reeds bend the line at all, and the upper one that its
        // pieces still join up. In the room they must stand more than a whole reed apart.
        Assert.True(pageShift is > 0.05 and < 0.5, $"On the page the line moves by {pageShift} reeds.");
        Assert.True(roomShift > 1 && roomShift > 3 * pageShift, $"Through the partition it moves by {roomShift} reeds, on the page {pageShift}.");

        void Line(SceneObject parent, Vector3 center, float length, float width)
        {
            var line = parent.AddChild(new MeshRenderer(Primitives.Cube, new Material(Shader.Unlit) { Color = new Color(1, 0, 1) }));
            line.SceneObject.Layer = parent.Layer;
            line.Transform.Position = center;
            line.Transform.LocalScale = new Vector3(length, width, 0.01f);
            line.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(Slant));
        }
    }

    /// <summary>
    /// How far a slanted magenta line seen through the middle of a pane is moved sideways, in the pane's reeds: the mean distance of
    /// its pieces from the straight line through them, along that line's rows. The pane runs from -0.5 to 0.5 in the points given.
    /// </summary>
    private static double ReedsShifted(Texture2D picture, Camera camera, Func<Vector3, Vector3> onPane, float reeds)
    {
        (float X, float Y) Place(float x, float y)
        {
            var place = camera.WorldToViewportPoint(onPane(new Vector3(x, y, 0)));
            return (place.X * picture.Width, place.Y * picture.Height);
        }

        var (left, right) = (Place(-0.5f, 0), Place(0.5f, 0));
        var (low, high) = (Place(0, -0.3f), Place(0, 0.3f));
        // Takes the middle 80% of the pane's columns and finds the line's height in each as the
        // mean row weighted by magenta. Columns with a total weight of 1 or less hold too little
        // of the line and are left out.
        var pieces = (
            from x in Enumerable.Range((int)(left.X + 0.1f * (right.X - left.X)), (int)(0.8f * (right.X - left.X)))
            let rows = Enumerable.Range((int)low.Y, (int)(high.Y - low.Y)).Select(y => (Y: y, Weight: Math.Max(Magenta(picture.GetPixel(x, y)), 0))).ToList()
            let weight = rows.Sum(row => row.Weight)
            where weight > 1
            select (X: (double)x, Y: rows.Sum(row => row.Y * row.Weight) / weight)).ToList();
        // At least half of the columns searched must show the line: of a pane 200 pixels wide, 160
        // are searched and more than 80 needed.
        Assert.True(pieces.Count > 0.5 * 0.8 * (right.X - left.X), $"The line shows in only {pieces.Count} columns.");

        var (meanX, meanY) = (pieces.Average(piece => piece.X), pieces.Average(piece => piece.Y));
        // The least-squares slope of the straight line through all the pieces.
        var slope = pieces.Sum(piece => (piece.X - meanX) * (piece.Y - meanY)) / pieces.Sum(piece => (piece.X - meanX) * (piece.X - meanX));
        // Dividing a piece's distance in rows by the slope turns it into columns: at a slope of
        // 0.5, 3 rows off is 6 columns sideways. The line must therefore be slanted, as a level
        // one has a slope of 0.
        var sideways = pieces.Average(piece => Math.Abs(piece.Y - meanY - slope * (piece.X - meanX))) / Math.Abs(slope);
        // In reeds: a pane 240 pixels wide with 12 reeds has 20 pixels to each, so a shift of 10
        // pixels gives 0.5.
        return sideways / ((right.X - left.X) / reeds);
    }

    /// <summary>
    /// On each mirrored axis the probe stands at twice the centre less the viewer: for X, 2 * 1 - 3
    /// = -1, with an offset of 1 - 3 = -2. With XZ both axes are mirrored and the offset is that of
    /// Z, 2 - 5 = -3.
    /// </summary>
    [Theory]
    [InlineData(MirrorProbe.Directions.X, -1, 1.5f, 5, -2)]
    [InlineData(MirrorProbe.Directions.Y, 3, -1.5f, 5, -1.5f)]
    [InlineData(MirrorProbe.Directions.Z, 3, 1.5f, -1, -3)]
    [InlineData(MirrorProbe.Directions.XZ, -1, 1.5f, -1, -3)]
    public void AMirrorProbeStandsAtTheViewersImageWhileItMayMove(
        MirrorProbe.Directions axes, float x, float y, float z, float offset)
    {
        var (viewer, center) = (new SceneObject("Viewer") { Tag = Camera.MainTag }, new SceneObject("Centre"));
        viewer.Add(new Camera()).Transform.Position = new Vector3(3, 1.5f, 5);
        center.Transform.Position = new Vector3(1, 0, 2);
        var probe = new SceneObject("Probe").Add(new MirrorProbe { orientation = axes, centerPoint = center });
        World.Step();

        // The step has already put the probe at the viewer's image. With allowMove off, this call
        // must leave it there.
        probe.allowMove = false;
        probe.SetNewPosition(center);

        Assert.Equal((new Vector3(x, y, z), offset), (probe.Transform.Position, probe.offset));
    }

    [Fact]
    public void TheQualitySwitchReachesThePictureAndThePanes()
    {
        var room = Enter(RoomType.Bathroom);
        var high = room.Camera.Capture(200, 100);

        room.Quality.SetLow();
        Assert.All(room.Panes, pane => Assert.True(pane.Renderer.isOptimized));
        Assert.True(Difference(high, room.Camera.Capture(200, 100)) > 0.5);

        // With isGlassDesign off, SetHigh leaves the panes' flag as SetLow set it, yet the room's
        // picture has to come back pixel for pixel.
        room.Quality.isGlassDesign = false;
        room.Quality.SetHigh();
        Assert.All(room.Panes, pane => Assert.True(pane.Renderer.isOptimized));
        Assert.Equal(high.Pixels, room.Camera.Capture(200, 100).Pixels);
    }

    [Fact]
    public void ARoomAtRestDrawsNothingAndLeavesNothingBehind()
    {
        // The count after the first round is the baseline, as that round may create shared objects
        // that stay alive. The second round must add nothing to it.
        var counts = Enumerable.Range(0, 2).Select(_ =>
        {
            var room = Enter(RoomType.Livingroom);
            World.Step();
            var drawn = room.Camera.Target!.Version;
            World.Step(10);
            Assert.Equal((true, drawn), (room.Camera.Target.HasPicture, room.Camera.Target.Version));
            room.SceneObject.Destroy();
            World.Step(2);
            return GraphicsDriver.LiveObjects;
        }).ToList();

        Assert.Equal(counts[0], counts[1]);
    }

    /// <summary>A glowing magenta box, which nothing in a room resembles.</summary>
    private static MeshRenderer Post(Room room, Vector3 center, Vector3 size)
    {
        // The material is unlit, so the box keeps its colour wherever it stands in the room's
        // light.
        var magenta = new Material(Shader.Unlit) { Color = new Color(1, 0, 1) };
        var post = room.SceneObject.AddChild(new MeshRenderer(Primitives.Cube, magenta));
        post.Transform.Position = center;
        post.Transform.LocalScale = size;
        return post;
    }

    /// <summary>
    /// Runs from 1 for pure magenta through 0 for any grey to -1 for pure green.
    /// </summary>
    private static float Magenta(Color pixel) => (pixel.R + pixel.B) / 2 - pixel.G;

    private static bool IsMagenta(Color pixel) => pixel is { R: > 0.6f, G: < 0.4f, B: > 0.6f };

    private static (int X, int Y) PlaceOf(Room room, Texture2D picture, Vector3 point)
    {
        var place = room.Camera.WorldToViewportPoint(point);
        return ((int)(place.X * picture.Width), (int)(place.Y * picture.Height));
    }

    /// <summary>The pixels that a pane covers, a little within its edges.</summary>
    private static System.Drawing.Rectangle Outline(Room room, RoomPane pane, Texture2D picture)
    {
        var corners = ((float, float)[])[(-0.4f, -0.4f), (0.4f, 0.4f)];
        var places = corners.Select(corner => PlaceOf(room, picture, pane.Transform.TransformPoint(new(corner.Item1, corner.Item2, 0)))).ToList();
        // The pane may be seen from either side, so the projected corners are sorted before they
        // are used as edges.
        var (left, bottom) = (Math.Min(places[0].X, places[1].X), Math.Min(places[0].Y, places[1].Y));
        var (right, top) = (Math.Max(places[0].X, places[1].X), Math.Max(places[0].Y, places[1].Y));
        // Rows rise with the viewport's Y, so the rectangle's Y is the lowest row and its Height
        // counts upwards. Clipping keeps the pixels read within the picture.
        return System.Drawing.Rectangle.FromLTRB(Math.Max(left, 0), Math.Max(bottom, 0), Math.Min(right, picture.Width), Math.Min(top, picture.Height));
    }

    /// <summary>
    /// Dividing by the pane's scale keeps the marker from being stretched with it. Call it once for
    /// a pane, as each call divides again.
    /// </summary>
    private static void ShowMarker(RoomPane pane)
    {
        pane.FrontMarker.Transform.LocalScale /= pane.Transform.LocalScale;
        pane.FrontMarker.SceneObject.SetActive(true);
    }

    private static Color PixelAt(Room room, Texture2D picture, Vector3 point)
    {
        var place = room.Camera.WorldToViewportPoint(point);
        return picture.GetPixel((int)(place.X * picture.Width), (int)(place.Y * picture.Height));
    }

    /// <summary>Its marker is in the picture, is hidden by nothing, and answers to a tap.</summary>
    private static bool IsInReach(Room room, RoomPane pane, int station)
    {
        room.Stations.numchoose = station;
        room.Stations.SignalCam();
        // Ends the glide at once, so that the projection and the capture below are made from the
        // station itself.
        room.Glide.Arrive();
        var place = room.Camera.WorldToViewportPoint(pane.FrontMarker.Transform.Position);
        // The marker must keep 5% clear of the picture's edges, and a positive Z means that it
        // lies in front of the camera.
        if (place is not { X: > 0.05f and < 0.95f, Y: > 0.05f and < 0.95f, Z: > 0 })
            return false;

        // With both markers pure blue, any red or green in the pixel comes from something drawn
        // over them.
        pane.FrontMarker.Material.MainTexture = pane.BackMarker.Material.MainTexture = Texture2D.Solid(new Color(0, 0, 1));
        var seen = PixelAt(room, room.Camera.Capture(400, 200), pane.FrontMarker.Transform.Position);
        return seen is { R: 0, G: 0 } && room.PaneAt(place.AsVector2()) == pane;
    }

    /// <summary>
    /// Builds a room and waits until it is dressed with the given glass codes. The target set here
    /// is the one whose Version tests watch.
    /// </summary>
    private Room Enter(RoomType type, params string[] glass)
    {
        var room = Room.Build(null, type);
        room.Camera.Target = new RenderTexture(200, 100);
        var dressing = room.Dress(Data, glass);
        World.StepUntil(() => dressing.IsDone);
        // Being done does not mean that it succeeded, so an error in furnishing is reported here
        // rather than as an odd picture later.
        Assert.Null(room.Furnished.Error);
        return room;
    }
}

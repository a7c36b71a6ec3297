/*
 * Checks that picking and drawing agree: a ray cast through a viewport point has to hit the very
 * shape whose colour is drawn there. The same scene, a small box in front of a large wall, is
 * tried with an orthographic and a perspective camera, with a lens shift in both.
 */
using System.Numerics;
using Halvo.Engine.Collisions;
using Halvo.Engine.Graphics;

namespace Halvo.Engine.Tests.Graphics;

public sealed class RaycastTests : TestStudio
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARayThroughAPixelHitsWhatIsDrawnThere(bool orthographic)
    {
        (Camera.Orthographic, Camera.FieldOfView, Camera.LensShift) = (orthographic, 25, new Vector2(0.1f, 0.2f));
        var box = Show(Unlit(Red), new Vector3(0.5f, 0.3f, 0), 0.4f, Primitives.Cube).SceneObject.Add(new BoxCollider());
        var wall = Show(Unlit(Blue), new Vector3(0, 0, 1), size: 9).SceneObject.Add(new MeshCollider(Primitives.Quad));
        // The middle of the box's front face: a cube of size 0.4 around z = 0 reaches forward to z
        // = -0.2.
        var front = new Vector3(0.5f, 0.3f, -0.2f);

        var seenAt = Camera.WorldToViewportPoint(front).AsVector2();
        var ray = Camera.ViewportPointToRay(seenAt);
        var hits = Physics.RaycastAll(ray).ToList();

        // Viewport points run from 0 to 1, while AssertShows takes -1 to 1.
        AssertShows(Red, seenAt.X * 2 - 1, seenAt.Y * 2 - 1);
        Assert.Equal<Collider>([box, wall], hits.Select(hit => hit.Collider));
        Assert.Equal(0, Vector3.Distance(front, hits[0].Point), 1e-4f);
        Assert.All(hits, hit => Assert.Equal(-1, hit.Normal.Z, 1e-4f));
        Assert.Equal(wall, Physics.Raycast(Camera.ViewportPointToRay(Vector2.Zero))?.Collider);
        // The camera is at z = -5, about 4.8 from the face, so a reach of 4 falls short.
        Assert.Null(Physics.Raycast(ray, maxDistance: 4));
        Assert.Null(Physics.Raycast(ray, layers: 2));
    }
}

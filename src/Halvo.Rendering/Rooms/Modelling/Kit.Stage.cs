using System.Drawing;
using System.Numerics;
using Halvo.Engine.Scenes;
using Halvo.Rendering.Rooms.Finishes;

namespace Halvo.Rendering.Rooms.Modelling;

internal readonly partial record struct Kit
{
    /// <summary>A bulb at the origin. Its strength is the light that it gives a surface one metre away.</summary>
    public void Bulb(float strength, float radius = 4) =>
        Plan.Lamps.Add(new Bulb(Point(Vector3.Zero), radius * Centimetre, Lamp.Warm * strength));

    /// <summary>A bulb that shines down in a cone.</summary>
    public void Spot(float strength) =>
        Plan.Lamps.Add(new Bulb(Point(Vector3.Zero), 2 * Centimetre, Lamp.Warm * strength, Direction(-Vector3.UnitY)));

    /// <summary>An unseen rectangle in the plane z = 0 that shines towards -z.</summary>
    public void LightPanel(RectangleF area, Vector3 radiance)
    {
        var corner = Point(new Vector3(area.X, area.Y, 0));
        var (right, up) = (Point(new Vector3(area.Right, area.Y, 0)), Point(new Vector3(area.X, area.Bottom, 0)));
        Plan.Lamps.Add(new LightPanel(corner, right - corner, up - corner, radiance));
    }

    /// <summary>A level panel about the origin that shines down.</summary>
    public void DownLight(float width, float depth, Vector3 radiance) =>
        Turned(-90, 0, 0).LightPanel(new RectangleF(-width / 2, -depth / 2, width, depth), radiance);

    /// <summary>A place for glass in the plane z = 0, with its front towards -z.</summary>
    public PanePlan Pane(string name, RectangleF area, string showcase)
    {
        var center = Point(new Vector3(area.X + area.Width / 2, area.Y + area.Height / 2, 0));
        var rotation = Rotations.Look(Direction(Vector3.UnitZ), Direction(Vector3.UnitY));
        var pane = new PanePlan(name, center, rotation, new Vector2(area.Width, area.Height) * Centimetre, showcase);
        Plan.Panes.Add(pane);
        return pane;
    }

    /// <summary>Panes side by side that all show the same glass; the one numbered <paramref name="marked"/> leads.</summary>
    public PanePlan Panes(string name, RectangleF area, int count, float gap, int marked, string showcase)
    {
        var (kit, width) = (this, (area.Width + gap) / count);
        var panes = Enumerable.Range(0, count)
            .Select(i => area with { X = area.X + i * width, Width = width - gap })
            .Select((bay, i) => kit.Pane(i == marked ? name : $"{name} {i + 1}", bay, showcase))
            .ToList();
        panes[marked].Linked.AddRange(panes.Where(pane => pane != panes[marked]));
        return panes[marked];
    }

    /// <summary>Has whatever is made of the finish reflect truly, as the plane z = 0 would.</summary>
    public void Mirrors(Finish finish) => Plan.Mirrors.Add(finish, (Point(Vector3.Zero), Direction(Vector3.UnitZ)));

    /// <summary>A place for the camera. The view angle is the upright one.</summary>
    public void Station(Vector3 eye, Vector3 subject, float viewAngle = 46) =>
        Plan.Stations.Add(new StationPlan(Point(eye), Point(subject), viewAngle));
}

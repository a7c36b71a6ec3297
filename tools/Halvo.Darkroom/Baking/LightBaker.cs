/*
 * Turns a room plan into one picture of the light on its surfaces. The constructor makes a chart
 * for each patch; Bake then finds the exposed texels, traces sun and lamps once, and gathers
 * bounced light in rounds. Each round reads the light that the round before left in the charts and
 * replaces it, so a round must end for the whole room before the next begins. Pack finally copies
 * the charts into the picture.
 */
using System.Collections.Concurrent;
using System.Drawing;
using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Rendering.Rooms.LightMaps;
using Halvo.Rendering.Rooms.Modelling;

namespace Halvo.Darkroom.Baking;

/// <summary>Works out a room's light map: the lamps' own light first, then what bounces from surface to surface.</summary>
internal sealed class LightBaker
{
    /// <summary>
    /// The loop runs once more than this: round 0 finds the charts still black and gathers only sky
    /// light, and rounds 1 to 5 each add a bounce.
    /// </summary>
    private const int Bounces = 5;
    private const int PictureWidth = 1024;

    private readonly RoomPlan plan;
    private readonly int rays;
    private readonly List<Chart> charts;
    private readonly List<Chart> lit;

    /// <param name="isDraft">A coarse and noisy result in a few seconds, for arranging a room.</param>
    public LightBaker(RoomPlan plan, bool isDraft)
    {
        this.plan = plan;
        // Bake passes on a sixth for the sun and a quarter for each lamp: at most 40 and 60 of
        // 240, or 6 and 10 of 40. Tracer.Direct clamps to at least 2 rays, so a sixth must not
        // fall below 2.
        rays = isDraft ? 40 : 240;
        var patterns = plan.PaintPatterns()
            .ToDictionary(entry => entry.Key, entry => (Picture: entry.Value, Mean: MeanOf(entry.Value)));
        // One chart per patch in the plan's order, which Pack relies on for its list of places.
        charts = plan.Patches.ConvertAll(patch =>
        {
            var (picture, mean) = patch.Finish.Pattern is { } pattern ? patterns[pattern] : (null, Vector3.One);
            return new Chart(patch, picture, mean, coarseness: isDraft ? 1.6f : 1);
        });
        // A list of its own, so charts can leave it later while the full list keeps its length and
        // order.
        lit = charts.FindAll(chart => !chart.Patch.Finish.IsUnlit);
    }

    public LightMap Bake()
    {
        var tracer = new Tracer(plan, charts);
        // No texel is marked as exposed yet, so the usual filter would skip them all.
        foreach (var (chart, exposed) in ForEachTexel(tracer.IsExposed, onlyExposed: false))
            exposed.CopyTo(chart.IsExposed, 0);
        // A wholly hidden chart has no light to spread. It still blocks rays, because the tracer's
        // tree is already built.
        lit.RemoveAll(chart => !chart.IsExposed.Contains(true));

        // Sunlight is kept apart, because the edges of its shadows must not be smoothed with the rest.
        var sun = ForEachTexel((chart, texel) => tracer.Direct(chart, texel, plan.Sun, rays / 6));
        var lamps = ForEachTexel((chart, texel) =>
            plan.Lamps.Aggregate(Vector3.Zero, (sum, lamp) => sum + tracer.Direct(chart, texel, lamp, rays / 4)));

        // Each ray of the last round reads a different texel, so the rounds before it may be as noisy as they like.
        for (var round = 0; round <= Bounces; round++)
        {
            var isLast = round == Bounces;
            // The lamps add 0 to w, which thus remains the openness that steers the smoothing.
            var gathered = ForEachTexel((chart, texel) =>
                new Vector4(lamps[chart][texel], 0) + tracer.Gather(chart, texel, isLast ? rays : round == 0 ? 2 : 4, round));
            Parallel.ForEach(lit, chart =>
            {
                chart.Smooth(gathered[chart], passes: isLast ? 4 : 1);
                for (var texel = 0; texel < chart.Light.Length; texel++)
                    chart.Light[texel] = sun[chart][texel] + gathered[chart][texel].AsVector3();
                // Must come last, as the loop above has just overwritten the hidden texels too,
                // and the next round may read them.
                chart.Spread();
            });
        }

        return Pack();
    }

    /// <summary>
    /// Averages 1000 scattered texels in linear light. In a picture 256 wide and high, i = 10 reads
    /// column 370 % 256 = 114 and row 1010 % 256 = 242.
    /// </summary>
    private static Vector3 MeanOf(Texture2D picture) => Enumerable.Range(0, 1000)
        .Select(i => picture.GetPixel(i * 37 % picture.Width, i * 101 % picture.Height).ToLinear().AsVector3())
        .Aggregate(Vector3.Add) / 1000;

    /// <summary>
    /// Computes row by row in parallel. The arrays exist before the threads start and each row
    /// writes only its own stretch; skipped texels keep the default, which is zero.
    /// </summary>
    private Dictionary<Chart, T[]> ForEachTexel<T>(Func<Chart, int, T> compute, bool onlyExposed = true)
    {
        var results = lit.ToDictionary(chart => chart, chart => new T[chart.Light.Length]);
        var rows = lit.SelectMany(chart =>
            Enumerable.Range(0, chart.Height).Select(row => (Chart: chart, First: row * chart.Width)));
        Parallel.ForEach(Partitioner.Create(rows.ToArray(), loadBalance: true), row =>
        {
            var values = results[row.Chart];
            for (var texel = row.First; texel < row.First + row.Chart.Width; texel++)
            {
                if (row.Chart.IsExposed[texel] || !onlyExposed)
                    values[texel] = compute(row.Chart, texel);
            }
        });
        return results;
    }

    /// <summary>Lays the charts out in rows, the tallest first.</summary>
    private LightMap Pack()
    {
        var places = new Dictionary<Chart, Rectangle>();
        var (x, y, top) = (0, 0, 0);
        foreach (var chart in lit.OrderByDescending(chart => chart.Height))
        {
            // Charts 512, 400 and 300 wide and 200, 180 and 90 high: the second starts at x = 512,
            // and the third would reach 1212, so it opens a row at y = 200. No chart is wider than
            // 512, so an empty row has room for any.
            if (x + chart.Width > PictureWidth)
                (x, y) = (0, top);
            places[chart] = new Rectangle(x, y, chart.Width, chart.Height);
            (x, top) = (x + chart.Width, Math.Max(top, y + chart.Height));
        }

        var picture = new Texture2D(PictureWidth, top);
        foreach (var (chart, place) in places)
        {
            foreach (var (texel, light) in chart.Light.Index())
                picture.SetPixel(place.X + texel % chart.Width, place.Y + texel / chart.Width, LightMap.Encode(light));
        }

        // Charts without a place get an empty rectangle, so the list still matches the patches one
        // to one.
        return new LightMap(picture, charts.ConvertAll(places.GetValueOrDefault), LightMap.ChecksumOf(plan));
    }
}

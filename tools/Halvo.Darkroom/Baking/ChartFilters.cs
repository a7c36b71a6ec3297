using System.Numerics;

namespace Halvo.Darkroom.Baking;

internal static class ChartFilters
{
    /// <summary>
    /// Smooths the noise out of light whose w is the openness. Corners, where that changes quickly, stay crisp.
    /// </summary>
    public static void Smooth(this Chart chart, Vector4[] light, int passes)
    {
        for (var pass = 0; pass < passes; pass++)
        {
            var (before, spacing) = ((Vector4[])light.Clone(), 1 + pass / 2);
            for (var texel = 0; texel < light.Length; texel++)
            {
                var (sum, total) = (before[texel], 1f);

                // Neighbours count in opposite pairs, so that a slope is not flattened at a chart's edge.
                foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(1, 0), (0, 1), (1, 1), (1, -1)])
                {
                    var one = chart.Beside(texel, x * spacing, y * spacing);
                    var other = chart.Beside(texel, -x * spacing, -y * spacing);
                    if (one < 0 || other < 0 || !chart.IsExposed[one] || !chart.IsExposed[other])
                        continue;

                    var mean = (before[one] + before[other]) / 2;
                    var weight = 1.6f * MathF.Exp(-14 * MathF.Abs(mean.W - before[texel].W));
                    (sum, total) = (sum + mean * weight, total + weight);
                }

                light[texel] = sum / total;
            }
        }
    }

    /// <summary>
    /// Carries the light on into the hidden texels, whose darkness would otherwise seep out from under the furniture.
    /// </summary>
    public static void Spread(this Chart chart)
    {
        var known = (bool[])chart.IsExposed.Clone();
        var pending = new Queue<int>(Enumerable.Range(0, known.Length).Where(texel => known[texel]));
        while (pending.TryDequeue(out var texel))
        {
            foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(1, 0), (0, 1), (-1, 0), (0, -1)])
            {
                if (chart.Beside(texel, x, y) is >= 0 and var next && !known[next])
                {
                    (chart.Light[next], known[next]) = (chart.Light[texel], true);
                    pending.Enqueue(next);
                }
            }
        }
    }

    /// <summary>The texel so far away; -1 beyond the edge.</summary>
    private static int Beside(this Chart chart, int texel, int right, int up)
    {
        var (x, y) = (texel % chart.Width + right, texel / chart.Width + up);
        return x >= 0 && x < chart.Width && y >= 0 && y < chart.Height ? y * chart.Width + x : -1;
    }
}

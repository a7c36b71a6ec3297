using System.Numerics;
using static Halvo.DemoServer.Content.Patterns.Shapes;

namespace Halvo.DemoServer.Content.Patterns;

/// <summary>A point of a double flower of radius 1, seen from above.</summary>
/// <param name="Inside">How far it lies within its petal; negative beside the flower.</param>
/// <param name="Reach">From 0 at the petal's root to 1 at its tip.</param>
internal readonly record struct Flower(float Inside, float Reach, float Height)
{
    public static Flower At(Vector2 p, int petals, int rings)
    {
        var inside = 0f;
        for (var ring = 1; ring <= rings; ring++)
        {
            var length = (ring + 0.4f) / (rings + 0.4f);
            var local = Fold(Turn(p, ring * 0.5f / petals), petals) / length;
            inside = -Leaf(local - new Vector2(0.5f, 0), 0.5f, 1.8f / petals);
            if (inside > 0)
                return new(inside * length, local.X, MathF.Sqrt(inside * length) + 0.06f * (rings - ring));
        }
        return new(inside, 1, 0);
    }
}

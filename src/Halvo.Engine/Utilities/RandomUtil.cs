namespace Halvo.Engine.Utilities;

public static class RandomUtil
{
    public static float Range(float min, float max) => float.Lerp(min, max, Random.Shared.NextSingle());

    public static bool RandomPercent(int percent) => Random.Shared.Next(100) < percent;

    /// <summary>A draw between two multiples of the base. The more parts it is summed from, the likelier the middle.</summary>
    public static int ProbabilityDistribution(float baseValue, float minimumMultiply, float maximumMultiply, int divide)
    {
        if (baseValue <= 0)
            return 0;

        var part = baseValue / divide;
        return (int)MathF.Round(Enumerable.Range(0, divide).Sum(_ => part * Range(minimumMultiply, maximumMultiply)));
    }
}

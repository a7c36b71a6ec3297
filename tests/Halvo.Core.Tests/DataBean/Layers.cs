using Halvo.Core.DataBean;
using Halvo.Core.Enums;

namespace Halvo.Core.Tests.DataBean;

/// <summary>Layer stacks written as words, such as "Normal Satin ColorFilm Normal".</summary>
internal static class Layers
{
    public static List<Layer> SameLevel(string words) => [.. words.Split(' ').Select(Enum.Parse<LayerSubType>).Select(Of)];

    public static Product Design(string words) => new(SameLevel(words), 100, 100);

    /// <summary>The nested stack, each pane followed by "(back|front)".</summary>
    public static string Describe(Product product) => string.Join(' ', product.interlayers.Select(entry => entry is Glass glass
        ? $"{glass.subType}({glass.GetBackTechnique()?.subType}|{glass.GetFrontTechnique()?.subType})"
        : $"{entry.subType}"));

    private static Layer Of(LayerSubType technique) =>
        new(technique is LayerSubType.Normal or LayerSubType.Special ? LayerType.Glass : LayerType.Interlayer, technique)
        {
            name = $"{technique}",
            code = $"c{technique:D}",
        };
}

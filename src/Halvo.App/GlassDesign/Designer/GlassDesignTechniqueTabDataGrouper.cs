using Halvo.Core.DataBean;
using Halvo.Core.Enums;
using Halvo.Core.Managers;

namespace Halvo.App.GlassDesign.Designer;

/// <summary>Which layers a technique tab lists: panes and special panes share a tab, and so do Pixel and Norvel.</summary>
public sealed class GlassDesignTechniqueTabDataGrouper(DataManager data)
{
    public List<Layer> GetAppropriateDataOfTechnique(LayerSubType tab, IReadOnlyList<LayerSubType> allowed)
    {
        LayerSubType[] group = tab switch
        {
            LayerSubType.Normal or LayerSubType.Special => [LayerSubType.Normal, LayerSubType.Special],
            LayerSubType.Norvel or LayerSubType.Pixel => [LayerSubType.Pixel, LayerSubType.Norvel],
            _ => [],
        };
        if (group.Length == 0)
            return data.GetAppropriateDataOfTechnique(tab);

        return [.. group.Where(allowed.Contains).SelectMany(data.GetAppropriateDataOfTechnique)];
    }

    /// <summary>The tab that lists a technique's layers.</summary>
    public static LayerSubType TabOf(LayerSubType technique) => technique switch
    {
        LayerSubType.Special => LayerSubType.Normal,
        LayerSubType.Pixel => LayerSubType.Norvel,
        _ => technique,
    };
}

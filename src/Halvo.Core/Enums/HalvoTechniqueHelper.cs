using Halvo.Engine.Localization;
using Halvo.Engine.Utilities;
using static Halvo.Core.Enums.LayerSubType;

namespace Halvo.Core.Enums;

/// <summary>The groups that decide where a technique sits in a layer stack.</summary>
public static class HalvoTechniqueHelper
{
    /// <summary>Worked on the front face of a pane. Whatever else a pane takes goes on its back.</summary>
    public static bool IsFrontGlassTechnique(LayerSubType technique) =>
        technique is Satin or FritFront or Corvane or Tessaline or Dastrel;

    /// <summary>Stands between panes, and closes the pane before it to further techniques.</summary>
    public static bool IsLaminateJob(LayerSubType technique) => technique is ColorFilm or Fabric or Norvel or Pixel;

    /// <summary>Stands in the stack by itself, yet later techniques still attach to the pane before it.</summary>
    public static bool IsFaceLaminateJob(LayerSubType technique) => technique is Tessaline or Dastrel;

    public static bool TechniqueRequireTilingData(LayerSubType technique) =>
        technique is Spout or Satin or FritBack or Norvel or FritFront or Pixel;

    public static string GetLocalizedTechniqueName(LayerSubType technique) =>
        Texts.Get(EnumUtil.GetDescription(technique).Replace(' ', '_').ToLowerInvariant() + "_tech_name");
}

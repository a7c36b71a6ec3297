using System.ComponentModel;

namespace Halvo.Core.Enums;

// Saved designs and the server's documents hold these numbers.

public enum LayerType
{
    Glass = 0,
    Interlayer = 1,
}

/// <summary>The technique of a layer. Its localization key is formed from the description.</summary>
public enum LayerSubType
{
    [Description("Glass")] Normal = 0,
    [Description("Special Glass")] Special = 1,
    [Description("Spout")] Spout = 2,
    [Description("Coated")] Coated = 3,
    [Description("Satin")] Satin = 4,
    [Description("Frit Back")] FritBack = 5,
    [Description("Frit Front")] FritFront = 10,
    [Description("Color Film")] ColorFilm = 6,
    [Description("Fabric")] Fabric = 7,
    [Description("Norvel")] Norvel = 8,
    [Description("Pixel")] Pixel = 11,
    [Description("Corvane")] Corvane = 12,
    [Description("Tessaline")] Tessaline = 13,
    [Description("Dastrel")] Dastrel = 14,
}

/// <summary>How a texture is laid on a layer.</summary>
public enum GraphicStretchMode
{
    Tile = 0,
    Stretch = 1,
    StretchKeepRatio = 2,
}

/// <summary>Width by height, in millimetres.</summary>
public enum PreviewGlassSize
{
    Size100x100 = 0,
    Size150x150 = 1,
    Size100x200 = 2,
    Size200x100 = 3,
    Size200x150 = 4,
    Size150x200 = 5,
    Size100x300 = 6,
    Size150x300 = 7,
    Size200x200 = 8,
}

public enum ShaderParamType
{
    Texture = 0,
    Float = 1,
    Bool = 2,
    Color = 3,
    Vector = 4,
    Unknown = 999,
}

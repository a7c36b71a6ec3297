using Halvo.Engine.Graphics;

namespace Halvo.Tools.Materials;

/// <summary>How the material tools read a material's name, and step through a list.</summary>
public static class MaterialNames
{
    /// <summary>The three characters after the first: "f004" gives "004".</summary>
    public static string NameCode(Material material) => material.Name.Substring(1, 3);

    /// <summary>The first four characters.</summary>
    public static string Prefix(Material material) => material.Name[..4];

    /// <summary>Past the last comes the first, and before the first the last.</summary>
    public static int Wrap(int index, int count) => index >= count ? 0 : index < 0 ? count - 1 : index;
}

/*
 * Plans the studios of the catalogue scene: which product groups have one, whether it is light or
 * dark, and where its camera stands. ThumbnailScenes.BuildCatalog makes a studio for each entry of
 * All and names its object after the group, and ThumbnailSceneController finds the studio by that
 * name.
 */
using Halvo.Engine.Graphics;
using Halvo.Rendering.Thumbnails;
using static Halvo.Rendering.Thumbnails.PreviewThumbnailBuilder;

namespace Halvo.Tools.Thumbnails.Studios;

/// <summary>The plan of one product group's studio.</summary>
/// <param name="GroupName">As the server gives it in English.</param>
internal sealed record GroupStudio(string GroupName, StudioStyle Style)
{
    /// <summary>
    /// The names are dictionary keys later and must match the group's name exactly, including case.
    /// A group in neither list gets no studio and cannot be photographed in the catalogue scene.
    /// </summary>
    private static readonly IReadOnlyList<string> InDaylight =
    [
        "Clear Float", "Tinted Float", "Reeded Glass", "Textured Glass", "Annealed Flutes", "Annealed Facets",
        "Painted Brights", "Jewel Laminates", "Soft Laminates", "Ceramic Print", "Norvelle Botanic", "Pixel Veil",
        "Thai Looms", "Corvane", "Wire Faced", "Tessaline Clear", "Molvaro Royal", "Printed Pictures",
        "Solar Control", "Canopy and Balustrade",
    ];

    /// <summary>Mirrors, etching and pale inks stand out better before a dark wall.</summary>
    private static readonly IReadOnlyList<string> InTheDark =
    [
        "Plain Mirror", "Figured Mirror", "Painted Neutrals", "Stone Look", "Plain Satin", "Etched Patterns",
        "Norvelle Geometric", "Linen and Voile", "Coated Textile", "Coated Lustre", "Tessaline Mirror", "Molvaro Crystal",
        "Veltrum", "Leaf and Inlay",
    ];

    /// <summary>
    /// If a name stood in both lists, the dark studio would be found, since it comes later and
    /// replaces the light one under the same key.
    /// </summary>
    public static IEnumerable<GroupStudio> All =>
    [
        .. InDaylight.Select(name => new GroupStudio(name, StudioStyle.Light)),
        .. InTheDark.Select(name => new GroupStudio(name, StudioStyle.Dark)),
    ];

    /// <summary>The studio's own camera, which comes closer than the builder's.</summary>
    public Camera AddCamera(PreviewThumbnailBuilder builder)
    {
        var usual = builder.cameraThumbnail.objCam;
        var camera = builder.SceneObject.AddChild($"{GroupName} camera").Add(new Camera
        {
            CullingMask = usual.CullingMask,
            FieldOfView = usual.FieldOfView,
            LensShift = usual.LensShift,
            Antialiasing = usual.Antialiasing,
            Enabled = false,
        });
        // Scales the position towards the origin: a camera at (0, 1, 10) would give one at (0,
        // 0.9, 9).
        camera.Transform.Position = usual.Transform.Position * 0.9f;
        return camera;
    }
}

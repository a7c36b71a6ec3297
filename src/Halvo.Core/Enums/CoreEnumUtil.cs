/*
 * Maps enum values to the words and sizes used elsewhere, mostly by switches that hold no state.
 * Values without a case do not throw: they give null, an empty text, a zero size or a default
 * member, so callers must check for these. Scene names convert both ways from one rule, while the
 * asset folder words have a separate switch for each direction, which must be edited separately.
 */
using System.Numerics;
using Halvo.Engine.Localization;
using Halvo.Engine.Scenes;

namespace Halvo.Core.Enums;

/// <summary>Turns enum values into scene names, asset folder words, preview sizes and unit texts.</summary>
public static class CoreEnumUtil
{
    /// <summary>Width and height in millimetres.</summary>
    public static Vector2 ProductPreviewSizeEnumToFloat(PreviewGlassSize previewSize) => previewSize switch
    {
        PreviewGlassSize.Size100x100 => new(100, 100),
        PreviewGlassSize.Size150x150 => new(150, 150),
        PreviewGlassSize.Size100x200 => new(100, 200),
        PreviewGlassSize.Size200x100 => new(200, 100),
        PreviewGlassSize.Size200x150 => new(200, 150),
        PreviewGlassSize.Size150x200 => new(150, 200),
        PreviewGlassSize.Size100x300 => new(100, 300),
        PreviewGlassSize.Size150x300 => new(150, 300),
        PreviewGlassSize.Size200x200 => new(200, 200),
        _ => Vector2.Zero,
    };

    /// <summary>
    /// The scene names are not the member names: Kitchen opens "KitchenRise". All stands for no
    /// single room, so it gives null.
    /// </summary>
    public static string? RoomTypeToSceneName(RoomType type) => type switch
    {
        RoomType.Bathroom => "BathRoom",
        RoomType.Bedroom => "BedRoom",
        RoomType.Livingroom => "LivingRoom",
        RoomType.Kitchen => "KitchenRise",
        RoomType.Exterior => "Exterior",
        _ => null,
    };

    public static string? ARRoomTypeToSceneName(ARRoomType type) => type switch
    {
        ARRoomType.Simple => "ARDesignSimple",
        ARRoomType.Complex => "ARDesignComplex",
        _ => null,
    };

    /// <summary>
    /// The scene's name is the member's own name, so renaming a member changes which scene is asked
    /// for. The range check keeps Invalid and undefined numbers from turning into names.
    /// </summary>
    public static string? SceneEnumToSceneName(Scene scene) =>
        scene is >= Scene.Login and < Scene.Invalid ? scene.ToString() : null;

    /// <summary>
    /// Tries each member through SceneEnumToSceneName, so the two directions cannot drift apart.
    /// The match is case-sensitive: "Home" gives Home, while "home" gives Invalid.
    /// </summary>
    public static Scene SceneNameToSceneEnum(string name) =>
        Enum.GetValues<Scene>().FirstOrDefault(scene => SceneEnumToSceneName(scene) == name, Scene.Invalid);

    /// <summary>The open scene's activity. Activities live above this project, so the caller names their base class.</summary>
    public static TActivity? SceneEnumToActivity<TActivity>(Scene scene) where TActivity : Component =>
        scene is Scene.Main or Scene.Invalid ? null : SceneManager.FindAll<TActivity>().FirstOrDefault();

    /// <summary>
    /// Normal and Special share "glass", so the folder word alone cannot tell them apart.
    /// </summary>
    public static string LayerSubTypeToAssetFolderPath(LayerSubType subType) => subType switch
    {
        LayerSubType.Normal or LayerSubType.Special => "glass",
        LayerSubType.Spout => "spout",
        LayerSubType.Coated => "coated",
        LayerSubType.Satin => "satin",
        LayerSubType.FritBack => "fritback",
        LayerSubType.ColorFilm => "colorfilm",
        LayerSubType.Fabric => "fabric",
        LayerSubType.Norvel => "norvel",
        LayerSubType.FritFront => "fritfront",
        LayerSubType.Pixel => "pixel",
        LayerSubType.Corvane => "corvane",
        LayerSubType.Tessaline => "tessaline",
        LayerSubType.Dastrel => "dastrel",
        _ => "",
    };

    /// <summary>
    /// Not an exact inverse of LayerSubTypeToAssetFolderPath: "frit" gives FritBack, and any word
    /// without a case, "glass" among them, gives Normal.
    /// </summary>
    public static LayerSubType AssetFolderPathToLayerSubType(string path) => path switch
    {
        "spout" => LayerSubType.Spout,
        "coated" => LayerSubType.Coated,
        "satin" => LayerSubType.Satin,
        "colorfilm" => LayerSubType.ColorFilm,
        "fabric" => LayerSubType.Fabric,
        "norvel" => LayerSubType.Norvel,
        "frit" => LayerSubType.FritBack,
        _ => LayerSubType.Normal,
    };

    public static bool DoesTechniqueRequiredExel(LayerSubType subType) => subType is LayerSubType.Norvel or LayerSubType.Satin;

    public static string LenghtUnitEnumToLocalizedText(LengthUnit unit) => UnitText(unit, "_unit");

    /// <summary>
    /// The "2" in the ending marks the square unit: Meter looks up "m2_unit" here and "m_unit" for
    /// lengths.
    /// </summary>
    public static string AreaUnitEnumToLocalizedText(LengthUnit unit) => UnitText(unit, "2_unit");

    private static string UnitText(LengthUnit unit, string keyEnding) => unit switch
    {
        LengthUnit.Millimeter => Texts.Get("mm" + keyEnding),
        LengthUnit.Centimeter => Texts.Get("cm" + keyEnding),
        LengthUnit.Meter => Texts.Get("m" + keyEnding),
        LengthUnit.Inch => Texts.Get("in" + keyEnding),
        LengthUnit.Feet => Texts.Get("ft" + keyEnding),
        _ => "",
    };
}

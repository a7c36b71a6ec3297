/*
 * Fixes the numbers of the app's scenes, room kinds, quality levels, blog kinds and length units.
 */
using System.ComponentModel;

namespace Halvo.Core.Enums;

public enum Scene
{
    Login = 0,
    Main = 1,
    Home = 2,
    Catalog = 3,
    GlassDesign = 4,
    AreaDesign = 5,
    Library = 6,
    /// <summary>
    /// Must stay the highest number: CoreEnumUtil counts only values from Login up to, but not
    /// including, this one as scenes with a name.
    /// </summary>
    Invalid = 7,
}

public enum RoomType
{
    [Description("Bedroom")] Bedroom = 4,
    [Description("Toilet")] Bathroom = 3,
    [Description("Livingroom")] Livingroom = 5,
    [Description("Kitchen")] Kitchen = 6,
    [Description("Exterior")] Exterior = 7,
    [Description("Overall")] All = 0,
}

public enum ARRoomType
{
    Simple = 0,
    Complex = 1,
}

public enum AppQualityLevel
{
    High = 0,
    Low = 1,
}

public enum BlogType
{
    News = 0,
    Activity = 1,
    Inspiration = 2,
}

public enum LengthUnit
{
    Millimeter = 0,
    Centimeter = 1,
    Meter = 2,
    Inch = 3,
    Feet = 4,
}

/*
 * Weights and styles whose member names become parts of face names.
 */
using System.ComponentModel;

namespace Halvo.UI.Fonts;

public enum FontType
{
    Black = 0,
    Bold = 1,
    Medium = 2,
    Regular = 3,
    Light = 4,
    Thin = 5,
}

public enum FontStyle
{
    [Description("")]
    None = 0,

    Italic = 1,
}

using System.ComponentModel;

namespace Halvo.App.Tests.Widgets;

/// <summary>More tabs than fit into the window.</summary>
internal enum SampleTab
{
    [Description("nav_home")]
    Home,

    [Description("nav_catalog")]
    Catalog,

    [Description("nav_glass_design")]
    Glass,

    [Description("nav_area_design")]
    Area,

    [Description("nav_library")]
    Library,
}

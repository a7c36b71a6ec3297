/*
 * Offers the two AR rooms as pictures, each of which asks the activity to open its room. Mode
 * builds both entries, so they share the same rule for being enabled.
 */
using Halvo.App.Menus;
using Halvo.Core.Enums;
using Halvo.Engine.Scenes;

namespace Halvo.App.AreaDesign.Menus;

/// <summary>The two ways of placing glass in the user's own room.</summary>
public sealed class DesignOnYourOwnController : PictureMenu
{
    public DesignOnYourOwnController() => buttonListPanel.Classes.Add("pair");

    public string textLocal { get; init; } = "menu_ar_room";

    public string? simpleMeasurePicURL { get; init; }

    public string? arMeasurePicURL { get; init; }

    public string simpleMeasurePic { get; init; } = "bedroom";

    public string arMeasurePic { get; init; } = "kitchen";

    protected override IEnumerable<Entry> Entries =>
    [
        Mode(ARRoomType.Simple, "menu_simple", simpleMeasurePicURL, simpleMeasurePic),
        Mode(ARRoomType.Complex, "menu_measure", arMeasurePicURL, arMeasurePic),
    ];

    protected override void SetHeader() => headerView.SetTextByKey(textLocal);

    /// <summary>
    /// An entry is enabled only if its room's scene is registered, so that a click can't ask for a
    /// scene this build lacks. The lookup is asserted not to be null, so a type added to the
    /// entries needs a scene name too.
    /// </summary>
    private static Entry Mode(ARRoomType type, string key, string? address, string picture) =>
        new(key, address, picture, () => AreaDesignActivity.Instance.OpenARRoom(type))
        {
            IsEnabled = SceneManager.IsRegistered(CoreEnumUtil.ARRoomTypeToSceneName(type)!),
        };
}

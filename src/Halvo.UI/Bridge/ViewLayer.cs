namespace Halvo.UI.Bridge;

/// <summary>Where in the window a view lies, from back to front.</summary>
public enum ViewLayer
{
    /// <summary>The room that the navigator bar leaves. Pages made later lie over pages made earlier.</summary>
    Page,

    Bar,

    /// <summary>Sheets, pickers and menus of a scene, over the whole window. The one opened last is on top.</summary>
    Popup,

    /// <summary>The application's dialogs. While one is open, no key or touch reaches the engine.</summary>
    Dialog,

    /// <summary>Tooltips, which take no input.</summary>
    Notice,
}

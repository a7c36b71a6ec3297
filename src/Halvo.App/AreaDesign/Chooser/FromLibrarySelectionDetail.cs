namespace Halvo.App.AreaDesign.Chooser;

public enum FromLibrarySelectionSource
{
    /// <summary>The saved catalogue products.</summary>
    Catalog = 0,

    /// <summary>The user's own glass designs.</summary>
    Library = 1,
}

/// <summary>A tab of the chooser and a row of its list, or -1 for none.</summary>
public readonly record struct FromLibrarySelectionDetail(FromLibrarySelectionSource source, int index)
{
    public static FromLibrarySelectionDetail None => new(FromLibrarySelectionSource.Catalog, -1);
}

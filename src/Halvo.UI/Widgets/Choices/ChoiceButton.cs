using Halvo.Engine.Graphics;

namespace Halvo.UI.Widgets.Choices;

/// <summary>One entry of a menu, with a picture that is either downloaded or built in.</summary>
public sealed record ChoiceButton
{
    public ChoiceButton(string localizeKey, string? imagepath, Action tapAction) =>
        (this.localizeKey, this.imagepath, this.tapAction) = (localizeKey, imagepath, tapAction);

    public ChoiceButton(string localizeKey, Sprite? sprite, Action tapAction) =>
        (this.localizeKey, this.sprite, this.tapAction) = (localizeKey, sprite, tapAction);

    public string localizeKey { get; init; }

    public string? imagepath { get; init; }

    /// <summary>Used only when there is no address, and not as a stand-in for a failed download.</summary>
    public Sprite? sprite { get; init; }

    public Action tapAction { get; init; }
}

/// <summary>Where a menu, or the splash, takes its pictures from.</summary>
public enum ImageSource
{
    Local = 0,
    URL = 1,
}

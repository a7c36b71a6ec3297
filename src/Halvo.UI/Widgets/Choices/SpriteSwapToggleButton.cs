using Avalonia.Controls;
using Halvo.UI.Controls;

namespace Halvo.UI.Widgets.Choices;

/// <summary>An icon button that is filled with the accent while active. A tap does not swap it: its page decides.</summary>
public sealed class SpriteSwapToggleButton : Button
{
    private readonly Icon iconImage = new();

    public SpriteSwapToggleButton()
    {
        Classes.Add("icon");
        Content = iconImage;
    }

    public string? Icon { get => iconImage.Kind; set => iconImage.Kind = value; }

    /// <summary>Takes <see cref="activeDefault"/> as soon as the view is loaded.</summary>
    public bool autoSetDefaultState { get; set; }

    public bool activeDefault { get; set; }

    public bool CurrentlyActive => iconImage.Classes.Contains("active");

    protected override Type StyleKeyOverride => typeof(Button);

    public override void EndInit()
    {
        base.EndInit();
        if (autoSetDefaultState)
            SetActiveState(activeDefault);
    }

    public void SetActiveState(bool isActive) => iconImage.Classes.Set("active", isActive);

    public void SwapState() => SetActiveState(!CurrentlyActive);
}

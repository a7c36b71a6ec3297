namespace Halvo.Core;

/// <summary>How code below the pages speaks to the user. Start-up provides it to the world; messages arrive localized.</summary>
public interface IAlerts
{
    /// <summary>The centred alert with one button and no other way out.</summary>
    void ShowAlert(string message, string buttonLabelKey, Action? onConfirm = null);

    /// <summary>A short note in the middle of the window that goes away by itself.</summary>
    void ShowNotice(string message);
}

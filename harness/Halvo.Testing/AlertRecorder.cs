using Halvo.Core;

namespace Halvo.Testing;

/// <summary>Keeps the alerts that would have been shown. Without a localization table, a message is its key.</summary>
public sealed class AlertRecorder : IAlerts
{
    public List<string> Messages { get; } = [];

    public void ShowAlert(string message, string buttonLabelKey, Action? onConfirm = null) => Messages.Add(message);

    public void ShowNotice(string message) => Messages.Add(message);
}

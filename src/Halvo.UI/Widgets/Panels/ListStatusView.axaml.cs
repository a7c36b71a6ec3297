using Avalonia.Controls;
using Halvo.UI.Bridge;

namespace Halvo.UI.Widgets.Panels;

/// <summary>What stands in the place of a list that is loading, is empty or could not be loaded. Hidden until told.</summary>
public sealed partial class ListStatusView : UserControl
{
    private Action? retry;

    public ListStatusView()
    {
        InitializeComponent();
        retryButton.OnClick(() => retry?.Invoke());
    }

    /// <summary>The icon over the message of an empty list.</summary>
    public string EmptyIcon { get; set; } = "inbox";

    public void ShowLoading() => Show(iconKind: null, key: "");

    public void ShowEmpty(string key = "list_empty") => Show(EmptyIcon, key);

    /// <summary>The empty look with a text that is already in the user's language.</summary>
    public void ShowMessage(string text)
    {
        Show(EmptyIcon, key: "");
        message.Text = text;
    }

    public void ShowFailed(Action retry, string key = "list_failed") => Show("cloud-off", key, retry);

    public void Hide() => IsVisible = false;

    private void Show(string? iconKind, string key, Action? onRetry = null)
    {
        retry = onRetry;
        icon.Kind = iconKind;
        message.key = key;
        spinner.IsVisible = iconKind is null;
        badge.IsVisible = message.IsVisible = iconKind is not null;
        retryButton.IsVisible = onRetry is not null;
        IsVisible = true;
    }
}

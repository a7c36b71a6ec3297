using Avalonia.Controls;
using Avalonia.Data;
using Avalonia.Markup.Xaml.MarkupExtensions;
using Avalonia.Styling;
using Halvo.Engine.Localization;

namespace Halvo.UI.Localization;

/// <summary>
/// Gives any property the text of a key, now and after each change of language: <c>Content="{Tr confirm_yes}"</c>.
/// </summary>
public sealed class TrExtension(string key)
{
    /// <summary>The same from code: <c>button.Bind(Button.ContentProperty, TrExtension.Of("confirm_yes"))</c>.</summary>
    public static BindingBase Of(string key) => new DynamicResourceExtension(new TextResources.Key(key));

    public BindingBase ProvideValue(IServiceProvider services) =>
        new DynamicResourceExtension(new TextResources.Key(key)).ProvideValue(services);
}

/// <summary>Offers the texts as resources of the window, so that the toolkit does the subscribing and unsubscribing.</summary>
internal sealed class TextResources(LocalizationTable table) : ResourceProvider
{
    public override bool HasResources => true;

    public override bool TryGetResource(object key, ThemeVariant? theme, out object? value)
    {
        value = key is Key text ? table.Get(text.Name) : null;
        return value is not null;
    }

    public void Refresh() => RaiseResourcesChanged();

    public sealed record Key(string Name);
}

using Avalonia.Controls;
using Avalonia.Controls.Templates;
using Halvo.Engine.Graphics;
using Halvo.UI.Controls;

namespace Halvo.UI.Widgets.Choices;

/// <summary>A drop-down list of texts, each with a small picture if it has one.</summary>
public sealed class DropdownMenu : ComboBox
{
    public DropdownMenu() => ItemTemplate = new FuncDataTemplate<Option?>((option, _) => new StackPanel
    {
        Classes = { "option" },
        Children =
        {
            new TextureView { Texture = option?.Picture, IsVisible = option?.Picture is not null },
            new TextLabel { Text = option?.Text },
        },
    });

    /// <summary>Setting them replaces all options and chooses the first.</summary>
    public IReadOnlyList<Option> options
    {
        get => [.. Items.OfType<Option>()];
        set => (ItemsSource, SelectedIndex) = (value, 0);
    }

    protected override Type StyleKeyOverride => typeof(ComboBox);

    public sealed record Option(string Text, Texture? Picture = null);
}

using Avalonia.Metadata;

// Views use our controls as they use the toolkit's: without a prefix.
[assembly: XmlnsDefinition("https://github.com/avaloniaui", "Halvo.UI.Controls")]
[assembly: XmlnsDefinition("https://github.com/avaloniaui", "Halvo.UI.Localization")]
[assembly: XmlnsDefinition("https://github.com/avaloniaui", "Halvo.UI.Widgets")]
[assembly: XmlnsDefinition("https://github.com/avaloniaui", "Halvo.UI.Widgets.Forms")]
[assembly: XmlnsDefinition("https://github.com/avaloniaui", "Halvo.UI.Widgets.Panels")]
[assembly: XmlnsDefinition("https://github.com/avaloniaui", "Halvo.UI.Widgets.Choices")]
[assembly: XmlnsDefinition("https://github.com/avaloniaui", "Halvo.UI.Widgets.Lists")]
[assembly: XmlnsDefinition("https://github.com/avaloniaui", "Halvo.UI.Widgets.Products")]
[assembly: XmlnsDefinition("https://github.com/avaloniaui", "Halvo.UI.Widgets.Layout")]
[assembly: XmlnsDefinition("https://github.com/avaloniaui", "Halvo.UI.Widgets.Preview")]
[assembly: XmlnsDefinition("https://github.com/avaloniaui", "Halvo.UI.Widgets.Layers")]

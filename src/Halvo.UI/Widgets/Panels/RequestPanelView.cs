using Halvo.UI.Localization;

namespace Halvo.UI.Widgets.Panels;

/// <summary>Lets a request wizard relabel its main button at each step.</summary>
public abstract class RequestPanelView(TextLocalization textLocalize)
{
    public void SetBlueButtonText(string buttonLocalize) => textLocalize.key = buttonLocalize;
}

public sealed class SamplePanelView(TextLocalization textLocalize) : RequestPanelView(textLocalize);

public sealed class QuotationPanelView(TextLocalization textLocalize) : RequestPanelView(textLocalize);

using Halvo.UI.Bridge;

namespace Halvo.App.Pickers.ProductTargets;

public sealed class ProductTargetSelectorRowButton : PickerRow
{
    public ProductTargetSelectorRowButton() => this.OnClick(SelectedCode);

    public required string productTargetString { get => Caption; init => Caption = value; }

    public required int code { get; init; }

    /// <summary>Gets the code and the name.</summary>
    public required Action<int, string> onClickAndNext { get; init; }

    public void SelectedCode() => onClickAndNext(code, productTargetString);
}

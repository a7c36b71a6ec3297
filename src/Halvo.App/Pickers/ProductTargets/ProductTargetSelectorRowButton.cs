using Halvo.UI.Bridge;

namespace Halvo.App.Pickers.ProductTargets;

public sealed class ProductTargetSelectorRowButton : PickerRow
{
    private Action<int, string>? onClickAndNext;

    public ProductTargetSelectorRowButton() => this.OnClick(SelectedCode);

    public string productTargetString => Caption;

    public int code { get; private set; }

    /// <summary>The callback gets the code and the name.</summary>
    public void SetUp(string name, int code, Action<int, string> onClickAndNext) =>
        (Caption, this.code, this.onClickAndNext) = (name, code, onClickAndNext);

    public void SelectedCode() => onClickAndNext?.Invoke(code, productTargetString);
}

/*
 * Runs a keyword search whose suggestions and results share one text field. Each change of the
 * text restarts a timer, and OnUpdate asks for suggestions once the timer reaches 0.3 seconds.
 * Enter or a tapped suggestion leads to SearchProduct, whose answer comes to OnSearchAnswered.
 * searchResult holds the grid's products, and whether it is empty decides how waiting and failure
 * are shown. Two flags hold the suggestions back, and a change of the text clears both, so a text
 * must be assigned before a flag is set.
 */
using System.Text.Json.Nodes;
using Avalonia.Controls;
using Avalonia.Input;
using Halvo.App.Dialogs;
using Halvo.Core.API;
using Halvo.Core.API.Search;
using Halvo.Core.DataBean;
using Halvo.Core.JSONParser;
using Halvo.Engine;
using Halvo.Engine.Localization;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Forms;
using Halvo.UI.Widgets.Products;

namespace Halvo.App.Home.Products;

/// <summary>Suggests keywords when the typing pauses, and shows the products that the server finds.</summary>
public sealed class SearchPageController : Page<SearchPageView>
{
    private const float querySearchSuggestDelay = 0.3f;

    private readonly ProductJSONParser productJSONparser = new();
    private readonly LatestRequest request = new();
    private List<Product> searchResult = [];
    private bool alreadyClickSuggestedKeyword;
    private bool alreadySeachSuggest;
    private float timeSinceLastKeyStroke;

    public SearchPageController()
    {
        backBtn.OnClick(() => HomeActivity.Instance.OnBackPress());
        cancelBtn.OnClick(CancelClicked);
        resultGrid.onItemSelect += OnProductSelect;
        searchField.GotFocus += (_, _) => InputSelected();
        searchField.LostFocus += (_, _) => InputDeSelected();
        searchSuggestionPanel.SteerWith(searchField);
        searchField.KeyDown += (_, press) =>
        {
            if (press.Key == Key.Enter)
                OnEndEdit();
        };

        // Not TextChanged, which comes later and would undo the flags that are set together with a text.
        searchField.PropertyChanged += (_, change) =>
        {
            if (change.Property == TextBox.TextProperty)
                OnValueChange();
        };
    }

    public TextBox searchField => View.field;

    public Button backBtn => View.backButton;

    private Button cancelBtn => View.cancelButton;

    private SearchSuggestionPanal searchSuggestionPanel => View.suggestions;

    private ProductListController resultGrid => View.grid;

    /// <summary>
    /// A null text reads as an empty one, so callers can test the length. Assigning a different
    /// text runs OnValueChange before the setter returns.
    /// </summary>
    private string Keyword
    {
        get => searchField.Text ?? "";
        set => (searchField.Text, searchField.CaretIndex) = (value, value.Length);
    }

    /// <summary>
    /// Leaves the text in the field alone. The emptied result makes the next search show the
    /// loading state.
    /// </summary>
    public void ResetPanel()
    {
        searchResult = [];
        searchSuggestionPanel.Close();
        resultGrid.IsVisible = cancelBtn.IsVisible = false;
        View.hint.ShowEmpty("search_hint");
    }

    public void FocusField() => Focus(searchField);

    public void SearchProduct()
    {
        ShowResultPanel();

        // In an address these two name folders, so no server would ever see them as a keyword.
        if (Keyword is "." or "..")
        {
            // An earlier search may still be under way, and its answer would replace the panel
            // shown next.
            request.Abandon();
            ShowNoResult();
            return;
        }

        // Products of an earlier search stay in the grid until the new answer comes.
        if (searchResult.Count == 0)
            resultGrid.ShowLoading();
        SearchProductByKeywordAPI.Instance.SearchProduct(new(Keyword), request.Begin(this, OnSearchAnswered));
    }

    /// <summary>
    /// Brings back an earlier search without a request. The text goes first, because assigning it
    /// clears alreadySeachSuggest, which ShowResultPanel then sets. In the other order the
    /// suggestions would open over the results after 0.3 seconds.
    /// </summary>
    public void LoadSearchResult(List<Product> results, double scrollPosition, string searchText)
    {
        Keyword = searchText;
        cancelBtn.IsVisible = true;
        ShowResultPanel();
        Display(results, scrollPosition);
    }

    public void OnValueChange()
    {
        timeSinceLastKeyStroke = 0;
        alreadySeachSuggest = alreadyClickSuggestedKeyword = false;
        if (Keyword.Length == 0)
            searchSuggestionPanel.Close();
        else
            cancelBtn.IsVisible = true;
    }

    public void OnSearchSuggestButtonClicked(string text)
    {
        Keyword = text;
        // Set after the text, whose assignment has just cleared it.
        alreadyClickSuggestedKeyword = true;
        SearchProduct();
    }

    public void OnEndEdit() => SearchProduct();

    public void InputSelected() => cancelBtn.IsVisible = true;

    public void InputDeSelected()
    {
        if (Keyword.Length == 0)
            CancelClicked();
    }

    public void CancelClicked()
    {
        Keyword = "";
        // Clearing a text has closed the panel through OnValueChange already. This call covers a
        // field that was empty before, where no change is raised.
        searchSuggestionPanel.Close();
        cancelBtn.IsVisible = false;
    }

    /// <summary>
    /// Passes on what LoadSearchResult takes, so the same results can be shown again at the same
    /// place.
    /// </summary>
    public void OnProductSelect(Product product, int index) =>
        HomeActivity.Instance.SelectProductFromSearch(searchResult, product, resultGrid.GetNormalizePosition(), Keyword);

    protected override void OnHidden() => request.Abandon();

    protected override void OnUpdate()
    {
        timeSinceLastKeyStroke += Time.DeltaTime;
        // A key pressed 0.2 seconds after the last one sets the timer back to 0, so the
        // suggestions wait a further 0.3 seconds.
        if (timeSinceLastKeyStroke < querySearchSuggestDelay || alreadySeachSuggest || alreadyClickSuggestedKeyword)
            return;

        searchSuggestionPanel.DisplaySearchSuggestion(Keyword, OnSearchSuggestButtonClicked);
        alreadySeachSuggest = true;
    }

    private void OnSearchAnswered(long code, string message, JsonNode? payload)
    {
        // Not found is an answer here and not a failure: it empties the grid, even if that held
        // products.
        if (code == StatusCode.NotFound)
        {
            ShowNoResult();
        }
        else if (code == StatusCode.Ok && payload.TryRead(productJSONparser.BareJSONListToBareProductList, out var products))
        {
            Display(products, scrollPosition: 0);
        }
        else
        {
            // An Ok whose payload cannot be read ends here too. Earlier products stay in the grid
            // with the error in a dialog, while an empty grid shows the failure itself and offers
            // the search again.
            Log.Info($"Code has been wrong : {code}");
            if (searchResult.Count == 0)
                resultGrid.ShowFailed(SearchProduct, ServerUnreachable.FailedListKey(code));
            else
                Main.Instance.AlertDialogManager.DisplayError(Texts.Get(ServerUnreachable.FailedListKey(code)));
        }
    }

    private void ShowResultPanel()
    {
        // Stops a timer that is still running: after Enter at 0.1 seconds, the suggestions would
        // otherwise open at 0.3 and cover the results.
        alreadySeachSuggest = true;
        searchSuggestionPanel.Close();
        View.hint.Hide();
        resultGrid.IsVisible = true;
    }

    private void ShowNoResult()
    {
        searchResult = [];
        resultGrid.ClearAndShowNoDataPanel(Texts.Get("search_no_result"));
    }

    private void Display(List<Product> products, double scrollPosition)
    {
        searchResult = products;
        resultGrid.DisplayData(products, onFinish: () => resultGrid.SetNormalizePosition(scrollPosition));
    }
}
